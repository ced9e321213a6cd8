using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Tests.Flow;
using SandSort.LoaderFuzz;

namespace SandSort.Game.Tests.Robustness;

/// <summary>A few hundred spoiled inputs per loader (the tools/LoaderFuzz run feeds ten thousand).</summary>
public sealed class LoaderFuzzTests : FlowTestBase
{
    [Theory]
    [InlineData("settings")]
    [InlineData("save")]
    [InlineData("record")]
    [InlineData("remote-config")]
    [InlineData("play-config")]
    [InlineData("level")]
    [InlineData("story-config")]
    [InlineData("translations")]
    [InlineData("deployment")]
    public void No_spoiled_input_makes_a_loader_throw_hang_or_lose_the_players_file(string loader)
    {
        ExpectErrors();

        var report = new FuzzRunner(RepoContent, seed: 7).Run(inputsPerLoader: 250, only: [loader]);

        Assert.Empty(report.Findings);
    }

    [Theory]
    [InlineData(SettingsStore.FileName, """{"Level": {"type": "int", "value": 0}, "Level": {"type": "int", "value": 7}}""")]
    [InlineData(SaveStore.FileName, """{"DiamondAmount": 5, "DiamondAmount": 7}""")]
    [InlineData(SaveStore.FileName, "{\"InPlot\": false, \"InPlot\": [")]
    public void A_store_file_with_a_key_given_twice_is_kept_aside_and_the_game_reaches_home(string file, string text)
    {
        File.WriteAllText(Path.Combine(Folder, file), text);

        GameBootstrap.Start();
        RunUntil(() => Active.buildIndex == (int)Scenes.Home && !ScreenFaderController.IsChangeScene, 900);

        Assert.NotNull(GameObject.Find(HomeSceneBuilder.CanvasName));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Directory.GetFiles(Folder, file + ".corrupt-*"))));
        Assert.Contains(Errors, e => e.Contains(file) && e.Contains("kept aside"));
    }
}
