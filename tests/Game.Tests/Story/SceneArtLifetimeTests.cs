/*
 * Checks that pictures belonging to one screen are kept in the art cache while that screen is up
 * and dropped after it. Both tests get the pictures kept, switch to an empty scene and then expect
 * ArtKit.IsKept to be false for them. The plot test uses the small JSON tables below, installed by
 * StartPlot, and has to wait in real time because painting happens on worker threads. The
 * loading-screen test fetches its pictures itself and replaces the scene's builder.
 */
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Plot;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Story;

/// <summary>Pictures only one screen shows are kept while it is up, and let go once it is gone.</summary>
public sealed class SceneArtLifetimeTests : FlowTestBase
{
    /// <summary>
    /// These two tables have paths of their own, which StartPlot passes to the loader explicitly.
    /// </summary>
    private const string All = "ArtLifetime/All";
    private const string Chapters = "ArtLifetime/Chapters";

    private const string AllText = """
        {
          "plotSceneNames": [ { "plotSceneName": "Scene_1", "plotNames": ["Chapter_1_1"], "audio": "PlotBgm1" } ],
          "allPlotSceneNameConfig": ["Scene_1"],
          "roleNumbers": [0],
          "roleTasksStaticConfigs": [ { "taskName": "Reveal", "taskType": "Unchangeable", "descGlobal": "Reveal", "taskIconRef": "Icon/Trophy" } ]
        }
        """;

    private const string ChaptersText = """
        { "roleTaskConfig": [ { "roleNumber": 0, "diamondRewardAmount": 5, "titleKey": "Chapter1Title", "useBg": "BG1",
            "roleTasks": [ { "taskName": "Reveal", "cost": 3 } ] } ] }
        """;

    /// <summary>
    /// The second line's portrait is not needed when the dialog opens, so finding it kept shows
    /// that later lines are painted ahead.
    /// </summary>
    private const string PlotsText = """
        { "plotConfigs": [
            { "changeSceneNoFade": true, "plotName": "Chapter_1_1", "plotType": "Dialog", "bg": "PlotBg/Flat", "roleDialogConfigs": [
                { "roleName": "Ann", "lines": "T.One", "roleFrom": "Left", "roleIcon": "Portrait/Ann/Worried" },
                { "roleName": "Carol", "lines": "T.Two", "roleFrom": "Right", "roleIcon": "Portrait/Carol/Happy" } ] }
        ] }
        """;

    /// <summary>
    /// Must list the same names as the bg and roleIcon entries in PlotsText; a name missing there
    /// would never be painted and the wait would run out.
    /// </summary>
    private static readonly string[] ScenePictures = ["PlotBg/Flat", "Portrait/Ann/Worried", "Portrait/Carol/Happy"];

    [Fact]
    public async Task The_plot_scene_paints_its_pictures_when_it_opens_and_lets_them_go_when_it_is_over()
    {
        // Empties the cache first, so a picture kept later can only come from the scene under
        // test.
        await PlotArt.ReleaseAll();
        Assert.DoesNotContain(PlotArt.StoryPictures, ArtKit.IsKept);

        StartPlot();
        // The pictures of later lines are painted on the art workers, in real time.
        for (var wait = 0; wait < 2000 && !ScenePictures.All(ArtKit.IsKept); wait++)
        {
            // Each round ticks the engine and gives the workers 10 ms, for at most 2000 rounds.
            // Running out does not fail here; the assertion after the loop names the picture that
            // is missing.
            Frames(1);
            await Task.Delay(10);
        }
        Assert.All(ScenePictures, name => Assert.True(ArtKit.IsKept(name), $"{name} was not painted for the scene"));
        var shown = GameObject.Find("DialogArea")!.GetComponentsInChildren<Image>().Select(i => i.sprite?.name).ToList();
        Assert.Contains("PlotBg/Flat", shown);

        OpenEmptyScene();
        // Awaited so that the check below runs only once the release has finished.
        await PlotArt.ReleaseAll();

        Assert.DoesNotContain(PlotArt.StoryPictures, ArtKit.IsKept);
    }

    [Fact]
    public void The_loading_screens_pictures_are_let_go_when_it_is_unloaded_and_the_same_one_comes_back_while_still_shown()
    {
        // Holding this reference plays the part of a screen that still shows the picture: after
        // the release, asking for "BK" again must return this same object.
        var stillShown = ArtKit.Get("BK");
        foreach (var name in StartupPrefetch.LoadingSprites) ArtKit.Get(name);
        // The builder only arranges the release, so the pictures kept are those fetched by the
        // loop above.
        GameScenes.SetBuilder(Scenes.Loading, _ => StartupPrefetch.ReleaseLoadingArtWhenUnloaded());
        Open(Scenes.Loading);
        Assert.All(StartupPrefetch.LoadingSprites, name => Assert.True(ArtKit.IsKept(name)));

        OpenEmptyScene();

        Assert.DoesNotContain(StartupPrefetch.LoadingSprites, ArtKit.IsKept);
        Assert.Same(stillShown, ArtKit.Get("BK"));
    }

    private static void StartPlot()
    {
        Resources.Register(All, AllText);
        Resources.Register(Chapters, ChaptersText);
        // Registered under the game's own path, because OnlyPlotConfigs.Load takes no path to
        // choose another.
        Resources.Register(OnlyPlotConfigs.ResourcePath, PlotsText);
        Assert.True(StoryConfigLoader.TryInitialize(All, Chapters, OnlyPlotConfigs.ResourcePath));
        BelviaLanguageSystem.Initialize("""{ "T.One": "Rain again.", "T.Two": "Let's go out!", "PlotSkip": "Skip" }""");
        // The plot scene to show must be chosen before the scene is opened.
        PlotController.SetPlotScene(PlotSceneName.Scene_1);
        // An empty action keeps the plot from moving on to the game scene during the test.
        PlotController.LoadGameScene = () => { };
        Open(Scenes.PlotScene);
    }
}
