/*
 * Runs the launch from GameBootstrap.Start through the loading scene to the home page, the plot
 * scene or an error line. Progress comes from saved values in BelviaArchive and from the story
 * module in BelviaLoading.Story, so a test has to set these before it starts the game. The
 * start-up initialises the story and then asks it whether a plot is pending; a callback sends the
 * player home when there is none. Two stub stories replace the real one where a failure or a call
 * count is needed.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Localization;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Tests.Flow;

public sealed class StartupTests : FlowTestBase
{
    [Fact]
    public void A_returning_players_launch_goes_from_the_loading_scene_to_the_home_page()
    {
        BelviaArchive.InPlot = false;
        GameBootstrap.Start();
        Assert.Equal((int)Scenes.Loading, Active.buildIndex);

        // Waits for the fade as well as the scene index, because the home scene is already active
        // while the change is still finishing.
        RunUntil(() => Active.buildIndex == (int)Scenes.Home && !ScreenFaderController.IsChangeScene);

        Assert.NotNull(GameObject.Find(HomeSceneBuilder.CanvasName));
        Assert.NotNull(GameMaster.instance);
        Assert.NotNull(GameConfigsController.Instance);
        // The predicate picks errors that do not mention the sound kit, so those alone are
        // tolerated and any other error fails the test.
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit"));
    }

    [Fact]
    public void A_failing_start_up_is_logged_with_its_exception_and_stays_on_the_loading_screen_with_an_error_line()
    {
        BelviaLoading.Story = new FailingStory();
        GameBootstrap.Start();

        // A fixed number of frames is used because the expected outcome is that nothing moves on;
        // there is no later state to wait for.
        Frames(300);

        Assert.Equal((int)Scenes.Loading, Active.buildIndex);
        // One single entry must hold all three parts, so the log ties the failed start-up to the
        // exception type and its message.
        Assert.Contains(Errors, e => e.Contains("start-up failed") && e.Contains(nameof(InvalidOperationException)) && e.Contains("story tables are damaged"));
        var line = GameObject.Find("ErrorLine");
        Assert.NotNull(line);
        Assert.Contains("story tables are damaged", line.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_start_up_runs_once_and_shows_the_loading_screen_objects_before_home()
    {
        var story = new CountingStory();
        BelviaLoading.Story = story;
        GameBootstrap.Start();
        var full = GameObject.Find("Canvas/LoadingBar/Back/Full");
        // No frame has run since the start, so the loading bar does not exist yet. It must be
        // there by the end of the test.
        Assert.Null(full);

        RunUntil(() => story.Checks == 1);
        // A second start request after the first has reached the story check must be ignored. The
        // frames that follow give a repeated run time to raise the count.
        _ = BelviaLoading.CheckStart();
        Frames(5);

        Assert.Equal(1, story.Checks);
        Assert.NotNull(GameObject.Find("Canvas/LoadingBar/Back/Full"));
        // The hook is non-null only if the start-up handed its scene callbacks to the story.
        Assert.NotNull(story.LoadHome);
    }

    [Fact]
    public void The_start_up_prepares_the_story_and_the_dialog_canvas_before_the_home_page_loads()
    {
        BelviaArchive.InPlot = false;
        var atHome = new List<string>();
        // Takes a snapshot at the moment home loads. Checking after the wait would also accept
        // things prepared too late. The list order comes from the order of these conditions and
        // says nothing about the order of preparation.
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.buildIndex != (int)Scenes.Home) return;
            if (BelviaDialogCanvasController.instance) atHome.Add("canvas");
            if (BelviaLanguageSystem.IsInitialized) atHome.Add("story texts");
            if (AllPlotConfigs.ChapterCount > 0) atHome.Add("story tables");
            if (AssetLoader.Exists(nameof(BelviaDialogsName.DialogMenu))) atHome.Add("settings dialog");
        };
        GameBootstrap.Start();

        RunUntil(() => Active.buildIndex == (int)Scenes.Home && !ScreenFaderController.IsChangeScene);
        // The dialog sound may arrive after the home page, so it gets its own wait and is not part
        // of the snapshot.
        RunUntil(() => SoundController.DicAudioClips.ContainsKey(nameof(AudiosName.DialogShow)), 120);

        Assert.Equal(["canvas", "story texts", "story tables", "settings dialog"], atHome);
        // The dialog canvas must live outside the active scene, which lets it outlast scene
        // changes.
        Assert.NotEqual(Active, BelviaDialogCanvasController.instance!.gameObject.scene);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit"));
    }

    [Fact]
    public void A_story_configuration_that_cannot_be_read_stops_the_start_up_with_its_reason_on_the_loading_screen()
    {
        // Registered before the start, so the real story module reads this broken text. The log
        // must name the resource, and the screen must show the reason.
        Resources.Register(AllPlotConfigs.ResourcePath, "{ not json");
        GameBootstrap.Start();

        Frames(300);

        Assert.Equal((int)Scenes.Loading, Active.buildIndex);
        Assert.Contains(Errors, e => e.Contains(AllPlotConfigs.ResourcePath));
        Assert.Contains(Errors, e => e.Contains("start-up failed") && e.Contains(nameof(StoryStartException)));
        Assert.Contains("story's configuration", GameObject.Find("ErrorLine")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_start_up_reopens_the_story_while_a_chapter_is_left(bool chapterLeft, bool noMorePlot)
    {
        // With one chapter fewer than the total completed, the stored NoMorePlot flag must be
        // cleared. With all completed it must stay true.
        BelviaArchive.ChapterCompleted = chapterLeft ? ShippedStory.roleNumbers.Count - 1 : ShippedStory.roleNumbers.Count;
        BelviaArchive.NoMorePlot = true;
        BelviaArchive.InPlot = false;
        GameBootstrap.Start();

        RunUntil(() => Active.buildIndex == (int)Scenes.Home);

        Assert.Equal(noMorePlot, BelviaArchive.NoMorePlot);
    }

    /// <summary>
    /// A plot left and a player present opens it once and stays on the loading scene. A plot left
    /// without a player goes home but keeps InPlot true. With no plot left the player goes home and
    /// InPlot becomes false, even though a plot player is available.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, false)]
    public void A_pending_plot_opens_the_plot_player_when_there_is_one_and_a_finished_story_goes_home(
        bool plotLeft, bool withPlotPlayer, bool plotOpened, bool stillInPlot)
    {
        var plots = ShippedStory.allPlotSceneNameConfig.Count;
        // The count of passed plots decides what is left: one below the total leaves the last
        // plot, the total itself leaves none.
        BelviaArchive.PlotScenePassed = plotLeft ? plots - 1 : plots;
        var opened = 0;
        BelviaLoading.Story = new StoryModuleStart { OpenPlotScene = withPlotPlayer ? () => opened++ : null };
        GameBootstrap.Start();

        // The cases end in different scenes, one of them the starting one, so a fixed run is used
        // instead of waiting for a scene.
        Frames(240);

        Assert.Equal(plotOpened ? 1 : 0, opened);
        Assert.Equal(plotOpened ? Scenes.Loading : Scenes.Home, (Scenes)Active.buildIndex);
        Assert.Equal(stillInPlot, BelviaArchive.InPlot);
    }

    /// <summary>
    /// A count of 0 points at the first plot. Values below zero or beyond the list name no plot, so
    /// the player goes home with InPlot cleared. The stored count itself must be left as it was.
    /// </summary>
    [Theory]
    [InlineData(0, Scenes.PlotScene, true)]
    [InlineData(-3, Scenes.Home, false)]
    [InlineData(int.MaxValue, Scenes.Home, false)]
    public void A_pending_plot_opens_the_plot_scene_and_a_damaged_count_of_played_plots_goes_home(int passed, Scenes scene, bool inPlot)
    {
        BelviaArchive.PlotScenePassed = passed;
        GameBootstrap.Start();

        RunUntil(() => Active.buildIndex == (int)scene && !ScreenFaderController.IsChangeScene);

        Assert.Equal(inPlot, BelviaArchive.InPlot);
        Assert.Equal(passed, BelviaArchive.PlotScenePassed);
    }

    /// <summary>The shipped story configuration, read without building the story's tables.</summary>
    private static AllPlotConfigs ShippedStory => AllPlotConfigs.Load();

    /// <summary>
    /// Breaks during initialisation, the step before the story is asked about a pending plot.
    /// </summary>
    private sealed class FailingStory : IStoryStart
    {
        public void OnLoadingSceneCreated()
        {
        }

        public async Task InitializeAsync()
        {
            // Yielding first makes the failure arrive later through the returned task, so the
            // start-up has to await it to notice the exception.
            await Task.Yield();
            throw new InvalidOperationException("story tables are damaged");
        }

        public void SetSceneHooks(Action loadHome, Action loadGameLevel)
        {
        }

        public void CheckOnLoad(Action noPlotPending) => noPlotPending();
    }

    /// <summary>
    /// Succeeds at once and reports no pending plot, so the launch carries on, while the count
    /// reveals a repeated run.
    /// </summary>
    private sealed class CountingStory : IStoryStart
    {
        public int Checks { get; private set; }
        public Action? LoadHome { get; private set; }

        public void OnLoadingSceneCreated()
        {
        }

        public Task InitializeAsync() => Task.CompletedTask;

        /// <summary>
        /// Keeps the home callback for the test to inspect and drops the level callback, which no
        /// test reads.
        /// </summary>
        public void SetSceneHooks(Action loadHome, Action loadGameLevel) => LoadHome = loadHome;

        public void CheckOnLoad(Action noPlotPending)
        {
            Checks++;
            noPlotPending();
        }
    }
}
