namespace SandSort.Game.Tests.Robustness.Content;

/// <summary>A few hundred spoiled inputs per loader of shipped content: none may make it throw or hang.</summary>
public sealed class ContentLoaderFuzzTests : LoaderFuzzTestBase
{
    [Theory]
    [InlineData("play-config")]
    [InlineData("level")]
    [InlineData("story-config")]
    [InlineData("translations")]
    [InlineData("deployment")]
    public void No_spoiled_input_makes_a_loader_throw_hang_or_lose_the_players_file(string loader)
    {
        NoFindings(loader);
    }
}
