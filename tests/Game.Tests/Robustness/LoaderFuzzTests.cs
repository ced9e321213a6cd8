using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Robustness;

/// <summary>
/// Spoiled files of the player's own (the loaders of shipped content are fed in Content/ContentLoaderFuzzTests, built
/// into an assembly of its own so that the two halves run side by side).
/// </summary>
public sealed class LoaderFuzzTests : LoaderFuzzTestBase
{
    [Theory]
    [InlineData("settings")]
    [InlineData("save")]
    [InlineData("record")]
    [InlineData("remote-config")]
    public void No_spoiled_input_makes_a_loader_throw_hang_or_lose_the_players_file(string loader)
    {
        NoFindings(loader);
    }

    [Theory]
    [InlineData(SettingsStore.FileName, """{"Level": {"type": "int", "value": 0}, "Level": {"type": "int", "value": 7}}""")]
    [InlineData(SaveStore.FileName, """{"DiamondAmount": 5, "DiamondAmount": 7}""")]
    [InlineData(SaveStore.FileName, "{\"InPlot\": false, \"InPlot\": [")]
    public void A_store_file_with_a_key_given_twice_is_kept_aside_and_the_game_starts(string file, string text)
    {
        File.WriteAllText(Path.Combine(Folder, file), text);

        GameBootstrap.Start();
        // Without a usable save the player is new, so the game opens the first plot rather than Home.
        RunUntil(() => Active.buildIndex is (int)Scenes.Home or (int)Scenes.PlotScene && !ScreenFaderController.IsChangeScene, 900);

        Assert.True(Active.buildIndex is (int)Scenes.Home or (int)Scenes.PlotScene, $"stuck in scene {Active.buildIndex}");
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, file + ".corrupt-*"))));
        Assert.Contains(Errors, e => e.Contains(file) && e.Contains("kept aside"));
    }
}
