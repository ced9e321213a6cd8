/*
 * Follows a chapter from its reveal to the next plot: the reward chest is collected, diamonds are
 * paid, the chapter is closed and the plot scene loads. Each test installs a tiny story with
 * StoryChapters, puts the archive into the state it needs and only then opens the home page.
 * RevealPerformed and OpenChest bring a test to the point where the chest can be collected, and
 * PlotLoads counts the plot scenes loaded afterwards. The remaining cases cover running out of
 * content, where the player gets a toast or a log line and input must be released again.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Toast;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;
using SandSort.Game.Tests.Flow;
using static SandSort.Game.Story.Config.TaskName;

namespace SandSort.Game.Tests.Story;

public sealed class ChestAndChapterTests : HomeStoryTestBase
{
    /// <summary>
    /// Two chapter shapes. When Reveal is the last task, collecting the chest ends the chapter;
    /// when FirstDate follows it, the chapter stays open until that task is bought for 2 diamonds.
    /// </summary>
    private static readonly RoleTask[] EndsWithReveal = [StoryChapters.Task(ChangeCloth), StoryChapters.Task(Reveal)];
    private static readonly RoleTask[] EndsWithStory = [StoryChapters.Task(ChangeCloth), StoryChapters.Task(Reveal), StoryChapters.Task(FirstDate, cost: 2)];

    /// <summary>
    /// With the guidance steps marked as done, no guidance overlay comes up to hide the buttons
    /// these tests tap.
    /// </summary>
    public ChestAndChapterTests() => GuidanceSeed.MarkAllDone();

    /// <summary>
    /// Puts the archive in the state just after the reveal: both tasks are selected, but the Reveal
    /// record is still unmarked. Collecting the chest is what marks it, as the first test checks.
    /// Call it after StoryChapters.Install and before the home page opens.
    /// </summary>
    private static void RevealPerformed()
    {
        BelviaArchive.SelectTask(ChangeCloth);
        BelviaArchive.SelectTask(Reveal);
        BelviaArchive.SetTaskCompleted(BelviaArchive.ChapterCompleted, new TaskCompleted(ChangeCloth, 1, true));
        BelviaArchive.SetTaskCompleted(BelviaArchive.ChapterCompleted, new TaskCompleted(Reveal, 0, false));
    }

    /// <summary>
    /// Opens the home page and then the chest with the current chapter's reward. Opening runs over
    /// several frames and the collect button appears later still, so both are awaited before the
    /// chest is handed to the test.
    /// </summary>
    private BelviaDialogChestController OpenChest()
    {
        OpenHome();
        OnLoop(() => _ = BelviaDialogCanvasController.OpenBelviaDialogChest(RoleTasksConfig.CurrentRewardDiamondAmount));
        var chest = RunUntilOpened<BelviaDialogChestController>(BelviaDialogsName.BelviaDialogChest);
        RunUntil(() => chest.collectBtn!.activeSelf, 120);
        return chest;
    }

    [Fact]
    public void Collecting_pays_the_chapter_reward_once_ends_the_chapter_and_opens_the_next_plot()
    {
        // The story built for this test names no plot scenes, so the plot it opens reports it cannot play.
        ExpectErrors();
        StoryChapters.Install(EndsWithReveal, EndsWithReveal);
        // The chest pays 5, so 2 diamonds must become 7. One plot already passed makes the second
        // plot scene the next to open.
        BelviaArchive.DiamondAmount = 2;
        BelviaArchive.PlotScenePassed = 1;
        RevealPerformed();
        var chest = OpenChest();
        Assert.Equal("x5", chest.textDiamondAmount!.text);

        // Counting has to start before the click, since only loads after this call are seen.
        var plotLoads = PlotLoads();
        chest.OnCollectBtnClick();
        // The second click must do nothing: a double payment would end at 12 instead of 7.
        chest.OnCollectBtnClick();
        Assert.True(BelviaDialogCanvasController.IsBlocking);
        var label = DiamondsAmountController.instance!.textDiamondsAmount!;
        // The counter still shows the old amount right after the click and climbs to 7 while the
        // reward is played out, with input blocked meanwhile.
        Assert.Equal("2", label.text);
        RunUntil(() => label.text == "7", 180);

        Assert.Equal(7, BelviaArchive.DiamondAmount);
        Assert.Equal(1, BelviaArchive.ChapterCompleted);
        Assert.Empty(BelviaArchive.TaskSelected);
        Assert.True(BelviaArchive.GetTaskCompleted(0).Single(r => r.taskName == Reveal).marked);
        Assert.True(BelviaArchive.InPlot);
        Assert.False(BelviaArchive.NoMorePlot);
        RunUntil(() => plotLoads() == 1, 240);
        Assert.Equal(PlotSceneName.Scnee_2, SandSort.Game.Story.Plot.PlotController.currentPlotSceneName);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        Assert.Equal(7, BelviaArchive.DiamondAmount);
    }

    [Fact]
    public void The_last_chapter_chest_ends_the_story_and_the_task_button_says_more_is_coming()
    {
        StoryChapters.Install(EndsWithReveal);
        BelviaArchive.PlotScenePassed = 2;
        RevealPerformed();
        var chest = OpenChest();

        chest.OnCollectBtnClick();
        // Leaves time for the reward to play out, so that the checks see the settled state.
        Seconds(3f);

        Assert.True(BelviaArchive.NoMorePlot);
        Assert.False(BelviaArchive.InPlot);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        Assert.Equal((int)Scenes.Home, Active.buildIndex);
        // With no story left the button must not advertise a task, and tapping it brings a toast
        // instead of the task list.
        var badge = Page.taskBtn!.transform.Find("TipMark")!.gameObject;
        Assert.False(badge.activeSelf);
        TapUi(Page.taskBtn.gameObject);
        Frames(30);
        Assert.Equal("More stories are coming soon!", Toast.Instance!.Content);
        Assert.False(IsShown(BelviaDialogsName.BelviaDialogTasks));
    }

    [Fact]
    public void A_chapter_closing_with_a_story_task_ends_when_that_task_is_bought()
    {
        // The story built for this test names no plot scenes, so the plot that follows the story task reports it cannot play.
        ExpectErrors();
        // The second chapter is there so that finishing the first does not end the story and a
        // plot can follow.
        StoryChapters.Install(EndsWithStory, EndsWithReveal);
        RevealPerformed();
        var chest = OpenChest();
        chest.OnCollectBtnClick();
        Seconds(3f);
        // The chest paid out, 1 + 5 = 6, but FirstDate is still to be bought, so the chapter does
        // not count as completed yet.
        Assert.Equal(0, BelviaArchive.ChapterCompleted);
        Assert.Equal(6, BelviaArchive.DiamondAmount);

        // The fixture's plot scene is not written: the plot scene sends the player home.
        RunUntilSettledIn(Scenes.Home);
        var list = RunUntilOpened<BelviaDialogTasksController>(BelviaDialogsName.BelviaDialogTasks);
        Assert.Equal("A New Story", list.textTitle!.text);
        Assert.Equal("FirstDate", RowNames(list));
        var plotLoads = PlotLoads();
        TapUi(VisibleRows(list)[0].taskBtn!.gameObject);
        RunUntil(() => plotLoads() == 1, 300);

        Assert.Equal(1, BelviaArchive.ChapterCompleted);
        Assert.Empty(BelviaArchive.TaskSelected);
        // Buying FirstDate costs 2 of the 6 diamonds.
        Assert.Equal(4, BelviaArchive.DiamondAmount);
        Assert.True(_inPlotAtLoad);
    }

    [Fact]
    public void With_every_plot_played_opening_the_next_plot_loads_nothing_and_gives_input_back()
    {
        StoryChapters.Install(EndsWithReveal);
        // A one-chapter story has no plot left after two, so OpenPlotScene finds nothing to load.
        BelviaArchive.PlotScenePassed = 2;
        OpenHome();
        // Input is blocked by hand first, as it would be during a chapter's end; otherwise the
        // check that it is released would prove nothing.
        BelviaDialogCanvasController.SetBlocker(true);

        BelviaController.OpenPlotScene();
        Frames(5);

        Assert.False(BelviaArchive.InPlot);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        Assert.False(ScreenFaderController.IsChangeScene);
        Assert.Contains(Lines, l => l.line == "没有剧情了，敬请期待");
    }

    [Fact]
    public void A_chapter_without_a_task_list_says_more_is_coming_instead_of_a_stuck_list()
    {
        StoryChapters.Install(EndsWithReveal);
        // A negative count matches no chapter, which forces the path where no task list can be
        // found.
        BelviaArchive.ChapterCompleted = -3;
        OpenHome();

        TapUi(Page.taskBtn!.gameObject);
        Frames(30);

        Assert.Equal("More stories are coming soon!", Toast.Instance!.Content);
        Assert.False(IsShown(BelviaDialogsName.BelviaDialogTasks));
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        Assert.Contains(Errors, e => e.Contains("chapter -3 has no task list"));
    }

    /// <summary>Counts the plot scene's loads from now on (the fixture's plots are not written, so the scene goes home at once).</summary>
    /// <summary>
    /// Counts the plot scene's loads, and keeps whether the story was in a plot as it loaded: the fixture's
    /// stories write no plot scenes, so the scene's start, in the same frame, sends the player home at once.
    /// </summary>
    private Func<int> PlotLoads()
    {
        var loads = 0;
        SceneManager.sceneLoaded += (scene, _) =>
        {
            // Home loads arrive through the same event and must not be counted.
            if (scene.buildIndex != (int)Scenes.PlotScene) return;
            loads++;
            _inPlotAtLoad = BelviaArchive.InPlot;
        };
        return () => loads;
    }

    /// <summary>
    /// Holds the value from the latest plot scene load and stays false if none has happened.
    /// </summary>
    private bool _inPlotAtLoad;

    /// <summary>
    /// Converts simulated seconds to whole frames; a fraction of a frame is dropped.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)(seconds / Step));
}
