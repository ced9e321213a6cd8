/*
 * Plays a small made-up story in the real plot scene and drives it with taps. StartPlot registers
 * the story texts, loads the configuration, chooses a plot scene and opens it, after which the
 * tests watch the two speaker sides and the plot pointer. Leaving the scene is counted in _homes
 * instead of loading the home page. BelviaArchive carries the number of plot scenes passed and the
 * InPlot flag, which several tests check at the end.
 */
using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Plot;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Story;

/// <summary>The plot scene played through its real scene and taps, over a small story of its own.</summary>
public sealed class PlotPlayerTests : FlowTestBase
{
    /// <summary>
    /// Separate resource names for the first two tables; the plots go under
    /// OnlyPlotConfigs.ResourcePath, where the scene itself looks for them.
    /// </summary>
    private const string All = "PlotTest/All";
    private const string Chapters = "PlotTest/Chapters";
    /// <summary>
    /// Long enough, at 73 characters, that a tap can land while it is still being typed, and the
    /// base of the typing time worked out below.
    /// </summary>
    private const string FirstLine = "Rain again, and the kettle is the only warm thing in this flat, honestly.";

    /// <summary>
    /// Scnee_3 has an entry but no plots, and it is missing from the play order. It can be started
    /// by name, yet it never becomes the scene now due.
    /// </summary>
    private const string AllText = """
        {
          "plotSceneNames": [
            { "plotSceneName": "Scene_1", "plotNames": ["Chapter_1_1", "Chapter_1_2"], "audio": "PlotBgm1" },
            { "plotSceneName": "Scnee_2", "plotNames": ["Chapter_1_3"], "audio": "PlotBgm2" },
            { "plotSceneName": "Scnee_3", "plotNames": [], "audio": "PlotBgm3" }
          ],
          "allPlotSceneNameConfig": ["Scene_1", "Scnee_2"],
          "roleNumbers": [0],
          "roleTasksStaticConfigs": [ { "taskName": "Reveal", "taskType": "Unchangeable", "descGlobal": "Reveal", "taskIconRef": "Icon/Trophy" } ]
        }
        """;

    private const string ChaptersText = """
        { "roleTaskConfig": [ { "roleNumber": 0, "diamondRewardAmount": 5, "titleKey": "Chapter1Title", "useBg": "BG1",
            "roleTasks": [ { "taskName": "Reveal", "cost": 3 } ] } ] }
        """;

    /// <summary>
    /// Chapter_1_1 has Ann speak twice on the left before Carol offers two choices on the right.
    /// One choice goes on to line four, the other ends the plot and leads to Chapter_1_2. The tests
    /// count on this order, with pointers 0 to 3.
    /// </summary>
    private const string PlotsText = """
        { "plotConfigs": [
            { "changeSceneNoFade": true, "plotName": "Chapter_1_1", "plotType": "Dialog", "bg": "PlotBg/Flat", "roleDialogConfigs": [
                { "roleName": "Ann", "lines": "T.One", "roleFrom": "Left", "roleIcon": "Portrait/Ann/Worried" },
                { "roleName": "Ann", "lines": "T.Two", "roleFrom": "Left", "roleIcon": "Portrait/Ann/Smile" },
                { "roleName": "Carol", "lines": "T.Three", "roleFrom": "Right", "roleIcon": "Portrait/Carol/Happy", "buttonEvents": [
                    { "buttonText": "T.Go", "plotButtonEventType": "NextDialog" },
                    { "buttonText": "T.End", "logEvent": "plot_test_end", "plotButtonEventType": "NextScene" } ] },
                { "roleName": "Ann", "lines": "T.Four", "roleFrom": "Left" } ] },
            { "plotName": "Chapter_1_2", "plotType": "Dialog", "bg": "PlotBg/Salon", "roleDialogConfigs": [
                { "roleName": "Carol", "lines": "T.Five", "roleFrom": "Right", "roleIcon": "Portrait/Carol/Smile" } ] },
            { "plotName": "Chapter_1_3", "plotType": "Dialog", "bg": "PlotBg/Salon", "roleDialogConfigs": [
                { "roleName": "Ann", "lines": "T.Six", "roleFrom": "Left" } ] }
        ] }
        """;

    private static readonly string Texts = $$"""
        { "T.One": "{{FirstLine}}", "T.Two": "Still raining.", "T.Three": "Then let's go out!", "T.Four": "Fine.",
          "T.Five": "Here we are.", "T.Six": "Lovely.", "T.Go": "Go", "T.End": "Stop", "PlotSkip": "Skip" }
        """;

    /// <summary>
    /// Raised by the LoadGameScene callback that StartPlot installs, so a value of 1 means the
    /// scene was left exactly once.
    /// </summary>
    private int _homes;

    private static RolePlotAreaController Area => GameObject.Find("DialogArea")!.GetComponent<RolePlotAreaController>()!;
    private static RolePartController Left => Area.rolePartLeft!;
    private static RolePartController Right => Area.rolePartRight!;
    private static string Shown(RolePartController side) => side.roleDialogController!.ShownText;

    [Fact]
    public void The_first_tap_completes_the_line_being_typed_and_the_second_advances()
    {
        StartPlot();
        RunUntil(() => Shown(Left).Length > 0);

        TapScreen();
        // The first tap only fills in the rest of the text: the pointer stays at 0 until the
        // second tap moves it to 1.
        Assert.Equal(FirstLine, Shown(Left));
        Assert.False(Left.IsTalking);
        Assert.Equal(0, Area.plotsPointer);

        TapScreen();
        Assert.Equal(1, Area.plotsPointer);
        RunUntil(() => !Left.IsTalking);
        Assert.Equal("Still raining.", Shown(Left));
    }

    [Fact]
    public void The_same_speaker_again_keeps_her_place_and_only_the_next_line_types()
    {
        var motions = 0;
        // Subscribed before the scene opens, so Ann's first entrance is counted. Her second line
        // must add none, which leaves the count at 1.
        RolePartController.OnRoleEnterMotionStart += _ => motions++;
        StartPlot();
        RunUntil(() => Shown(Left).Length > 0);
        TapScreen();

        TapScreen();
        RunUntil(() => !Left.IsTalking);

        Assert.Equal(1, motions);
        Assert.True(Left.ContentStatus);
        Assert.False(Right.ContentStatus);
    }

    /// <summary>
    /// Slot 0 is NextDialog, which moves the pointer from 2 to 3. Slot 1 is NextScene, which ends
    /// Chapter_1_1 and starts Chapter_1_2 at pointer 0; the -1 marks that case. Only the second
    /// choice carries a logEvent.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "Fine.", false)]
    [InlineData(1, -1, "Here we are.", true)]
    public void A_choice_continues_the_dialogue_or_ends_the_plot(int slot, int pointerAfter, string nextLine, bool logged)
    {
        StartPlot();
        ReachTheChoice();

        TapUi(Area.selectionsButtons[slot].gameObject);
        // The answer may come from either speaker, Ann on the left or Carol on the right, so both
        // sides are watched.
        RunUntil(() => Shown(Left) == nextLine || Shown(Right) == nextLine, 300);

        if (pointerAfter >= 0) Assert.Equal(pointerAfter, Area.plotsPointer);
        else Assert.Equal(0, Area.plotsPointer);
        Assert.All(Area.selectionsButtons, b => Assert.False(b.gameObject.activeSelf));
        Assert.Equal(logged, Host.PostsOf(SdkMethod.LogEvent).Any(args => args.Contains("plot_test_end")));
    }

    [Fact]
    public void While_the_choices_are_up_only_they_react()
    {
        StartPlot();
        ReachTheChoice();

        Assert.False(Area.fullScreenButton!.interactable);
        // There are three button slots and Carol's line fills two, so the third has to stay
        // hidden.
        Assert.Equal([true, true, false], Area.selectionsButtons.Select(b => b.gameObject.activeSelf));
        Assert.Equal(["Go", "Stop"], Area.selectionsButtons.Take(2).Select(b => b.textButton!.text));
    }

    [Fact]
    public void After_the_last_plot_the_scene_counts_as_passed_and_the_player_goes_home()
    {
        StartPlot();
        ReachTheChoice();
        TapUi(Area.selectionsButtons[1].gameObject);
        RunUntil(() => Shown(Right) == "Here we are." && !Right.IsTalking, 300);

        TapScreen();
        Frames(2);

        Assert.Equal(1, _homes);
        Assert.Equal(1, BelviaArchive.PlotScenePassed);
        Assert.False(BelviaArchive.InPlot);
        // One tap too many after the end must not send the player home again.
        TapScreen();
        Assert.Equal(1, _homes);
    }

    [Theory]
    [InlineData(0, PlotController.GuideSkipEvent)]
    [InlineData(1, PlotController.SkipEvent)]
    public void Skipping_stops_the_typing_sends_its_event_and_ends_the_scene(int passed, string skipEvent)
    {
        // The count is set before the scene opens. With 0 passed, skipping Scene_1 sends the guide
        // event; with 1 passed, skipping Scnee_2 sends the ordinary one. Either way the count
        // rises by one.
        BelviaArchive.PlotScenePassed = passed;
        StartPlot(passed == 0 ? PlotSceneName.Scene_1 : PlotSceneName.Scnee_2);
        RunUntil(() => Shown(Left).Length > 0);

        TapUi(GameObject.Find("SkipBtn")!);
        // The length right after the tap is compared with the length 30 frames later; typing that
        // went on would have made it grow.
        var typed = Shown(Left).Length;
        Frames(30);

        Assert.Equal(typed, Shown(Left).Length);
        Assert.True(Left.roleDialogController!.isSkiped);
        Assert.Contains(Host.PostsOf(SdkMethod.LogEvent), args => args.Contains(skipEvent));
        Assert.Equal(passed + 1, BelviaArchive.PlotScenePassed);
        Assert.False(BelviaArchive.InPlot);
        Assert.Equal(1, _homes);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0.5f)]
    public void A_line_types_on_real_time_whatever_the_time_scale(float timeScale)
    {
        StartPlot();
        Time.timeScale = timeScale;
        RunUntil(() => Shown(Left).Length > 0, 300);
        var typingFrames = RunUntil(() => !Left.IsTalking);

        // RunUntil returns the frames it ran, so the expected count is the line's 73 characters
        // times the seconds for each, divided by the length of a frame. The time scale is left out
        // on purpose, and two frames either way absorb rounding and the letters already shown.
        var expected = FirstLine.Length * RoleDialogController.DefaultWordDuration / Step;
        Assert.InRange(typingFrames, expected - 2, expected + 2);
    }

    [Fact]
    public void A_plot_scene_without_plots_ends_at_once_and_counts_as_passed()
    {
        StartPlot(PlotSceneName.Scnee_3);
        Frames(2);

        Assert.Equal(1, _homes);
        Assert.Equal(1, BelviaArchive.PlotScenePassed);
        Assert.False(BelviaArchive.InPlot);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0, "PlotBgm1")]
    [InlineData(1, "PlotBgm2")]
    public void The_music_of_the_plot_scene_now_due_loops_for_the_whole_visit(int passed, string music)
    {
        StartPlot();
        // The scene opened is Scene_1 in both cases, so the track follows the passed count: 1
        // points at the second entry of the play order, Scnee_2, whose audio is PlotBgm2.
        BelviaArchive.PlotScenePassed = passed;
        // Each clip is named after its enum value, which lets the assertion recognise the chosen
        // track by name.
        var clips = Enum.GetValues<AudiosName>().Select(n => new PlotBgms(n, new AudioClip(n.ToString(), new float[4410]))).ToList();
        var go = new GameObject("Music");
        var source = go.AddComponent<AudioSource>();
        var player = go.AddComponent<PlotBgmController>();
        // Clips and source have to be in place before the frames below run, since the player gets
        // them from nowhere else in this test.
        player.plotBgms = clips;
        player.audioSource = source;
        Frames(2);

        Assert.Equal(music, source.clip!.name);
        Assert.True(source.loop);
        Assert.True(source.isPlaying);
    }

    [Theory]
    [InlineData(PlotSceneName.Scene_9, false)]
    [InlineData(PlotSceneName.Scene_1, true)]
    public void A_plot_scene_that_cannot_be_played_sends_the_player_home_with_one_logged_line(PlotSceneName scene, bool damagedPlots)
    {
        // Scene_9 has no entry in the test story. In the other case the configuration loads well
        // first and the plots are damaged afterwards, so the failure appears when the scene reads
        // them.
        StartPlot(scene, afterLoad: damagedPlots ? () => Resources.Register(OnlyPlotConfigs.ResourcePath, "{ broken") : null);
        Frames(3);

        Assert.Equal(1, _homes);
        Assert.False(BelviaArchive.InPlot);
        Assert.Equal(0, BelviaArchive.PlotScenePassed);
        Assert.Single(Errors, e => e.Contains("plot scene"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void Opening_the_due_plot_scene_loads_it_and_with_none_left_nothing_loads(int passed, bool opens)
    {
        // This scene has no plots and ends at once, which leaves the story loaded but InPlot
        // false. The empty scene then gives a known starting point, and the passed count is
        // overwritten for the case.
        StartPlot(PlotSceneName.Scnee_3);
        Frames(2);
        OpenEmptyScene();
        BelviaArchive.PlotScenePassed = passed;

        BelviaController.OpenPlotScene();
        Frames(3);

        // The passed count is used as an index into a play order of two: 1 gives Scnee_2, while 3
        // and -1 fall outside it, so the empty scene stays active and a line is logged.
        Assert.Equal(opens ? (int)Scenes.PlotScene : EmptySceneIndex, Active.buildIndex);
        Assert.Equal(opens, BelviaArchive.InPlot);
        if (opens) Assert.Equal(PlotSceneName.Scnee_2, PlotController.currentPlotSceneName);
        else Assert.True(Logged(BelviaController.NoPlotLeftLog));
    }

    /// <summary>
    /// The order matters: resources before the loader reads them, afterLoad once the configuration
    /// is good, and the scene name and home callback before the scene opens, because a scene
    /// without plots leaves almost immediately.
    /// </summary>
    private void StartPlot(PlotSceneName scene = PlotSceneName.Scene_1, Action? afterLoad = null)
    {
        Resources.Register(All, AllText);
        Resources.Register(Chapters, ChaptersText);
        Resources.Register(OnlyPlotConfigs.ResourcePath, PlotsText);
        Assert.True(StoryConfigLoader.TryInitialize(All, Chapters, OnlyPlotConfigs.ResourcePath), string.Join("\n", Errors));
        BelviaLanguageSystem.Initialize(Texts);
        afterLoad?.Invoke();
        PlotController.SetPlotScene(scene);
        PlotController.LoadGameScene = () => _homes++;
        Open(Scenes.PlotScene);
    }

    /// <summary>Taps through the first two lines until Carol's line with its two choices has been typed.</summary>
    private static void ReachTheChoice()
    {
        RunUntil(() => Shown(Left).Length > 0);
        // The first tap completes Ann's opening line and the second brings on her next one. That
        // line is left to finish typing, so a single tap then moves on to Carol.
        TapScreen();
        TapScreen();
        RunUntil(() => !Left.IsTalking);
        TapScreen();
        RunUntil(() => Shown(Right) == "Then let's go out!" && Area.selectionsButtons[0].gameObject.activeSelf, 300);
    }

    private static void TapScreen() => TapUi(Area.fullScreenButton!.gameObject);
}
