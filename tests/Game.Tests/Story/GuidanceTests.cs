/*
 * Plays through the first-run guidance, which points at one button at a time with an overlay.
 * While a step shows, the real button is hidden and a copy on the overlay takes the tap, passes it
 * on and brings the button back. GuidanceArchive remembers finished steps, so the long test can
 * reopen the home page and check that none returns. The other tests examine a single overlay: its
 * parts, its click handling and where it sits over the task list.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Guidance;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using static SandSort.Game.Story.Config.TaskName;
using static SandSort.Game.Tests.Flow.UiBoxes;

namespace SandSort.Game.Tests.Story;

public sealed class GuidanceTests : HomeStoryTestBase
{
    /// <summary>
    /// ChangeHair costs 2, which is exactly what the first test grants before steps 4 and 5.
    /// </summary>
    public GuidanceTests() =>
        StoryChapters.Install([StoryChapters.Task(WashFace, blocking: 1), StoryChapters.Task(ChangeHair, cost: 2), StoryChapters.Task(Reveal)]);

    private static GuidanceCanvasController? Showing => GuidanceCanvasController.Current;

    /// <summary>
    /// Taps the overlay's copy, because the original button is inactive while guidance shows. The
    /// extra frame lets the overlay go away before the next check.
    /// </summary>
    private static void TapGuided()
    {
        Assert.NotNull(Showing);
        TapUi(Showing!.copy!.gameObject);
        Frames(1);
    }

    [Fact]
    public void The_first_run_points_at_each_step_once_and_in_order()
    {
        var seen = new List<GuidanceSteps>();
        // Notes the step on show unless it equals the last one noted. Repeated looks at one step
        // count once, but a step that came back later would be listed again and fail the final
        // comparison.
        void Note()
        {
            if (Showing is { } g && (seen.Count == 0 || seen[^1] != g.step)) seen.Add(g.step);
        }

        OpenHome();
        Note();
        Assert.Same(Page.taskBtn!.gameObject, Showing!.pointedButton);
        Assert.False(Page.taskBtn.gameObject.activeSelf);
        TapGuided();
        Assert.True(Page.taskBtn.gameObject.activeSelf);
        RunUntil(() => Showing is not null, 120);
        Note();
        TapGuided();
        // The tap before this buys WashFace, and step 3 follows only well after that, so the limit
        // is much longer than for the other steps.
        RunUntil(() => Showing is not null, 20 * 60);
        Note();
        Assert.Same(Page.startBtn!.gameObject, Showing!.pointedButton);
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_1));
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_2));
        Assert.Equal([WashFace], BelviaArchive.TaskSelected);

        // The first diamonds are collected in a level.
        GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_3);
        BelviaArchive.DiamondAmount = 2;
        OpenHome();
        Note();
        Assert.Same(Page.taskBtn!.gameObject, Showing!.pointedButton);
        TapGuided();
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_4));
        RunUntil(() => Showing is not null, 120);
        Note();
        // Step 5 counts as done as soon as it shows, before any tap, so dismissing it below must
        // not bring it back.
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_5));

        Showing!.Dismiss();
        BelviaDialogCanvasController.CloseDialog(BelviaDialogsName.BelviaDialogTasks);
        OpenHome();
        // Waits before checking that nothing shows, because guidance can appear some frames after
        // a page opens.
        Frames(60);
        Assert.Null(Showing);
        var list = OpenTaskList();
        Frames(60);
        Assert.Null(Showing);
        Assert.Equal("ChangeHair", RowNames(list));

        Assert.Equal([GuidanceSteps.Step_1, GuidanceSteps.Step_2, GuidanceSteps.Step_3, GuidanceSteps.Step_4, GuidanceSteps.Step_5], seen);
        Assert.Contains("custom_guide_click_task_1", EventsSent);
        Assert.Contains("custom_guide_click_task_2", EventsSent);
    }

    [Theory]
    [InlineData(GuidanceSteps.Step_1, true)]
    [InlineData(GuidanceSteps.Step_6, false)]
    public void A_step_without_a_text_shows_the_arrow_and_the_copy_only(GuidanceSteps step, bool hasText)
    {
        // All steps are marked as done so that the home page shows no guidance of its own; the
        // overlay under test is then requested directly.
        Flow.GuidanceSeed.MarkAllDone();
        OpenHome();
        var clicks = 0;
        var button = Page.taskBtn!;
        button.onClick.AddListener(() => clicks++);

        var overlay = GuidanceCanvasController.ShowGuidance(button.gameObject, step, 1f)!;
        Frames(1);

        Assert.Equal(hasText, overlay.textArea!.activeSelf);
        Assert.True(overlay.arrow!.gameObject.activeSelf);
        Assert.True(overlay.arrow.position.Y > overlay.copy!.transform.position.Y);
        TapUi(overlay.copy.gameObject);
        Frames(1);
        // One tap on the copy must reach the original's listeners exactly once, after which the
        // overlay is gone and the button is back.
        Assert.Equal(1, clicks);
        Assert.True(overlay.IsDestroyed);
        Assert.True(button.gameObject.activeSelf);
    }

    [Theory]
    [InlineData("Card/Ribbon")]
    [InlineData("Card/CloseBtn")]
    public void The_task_list_guidance_leaves_the_list_title_and_close_button_in_view(string part)
    {
        OpenHome();
        TapGuided();
        RunUntil(() => Showing?.step == GuidanceSteps.Step_2, 120);
        var list = BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.BelviaDialogTasks)];
        // The boxes are compared in world space, as the list and the overlay do not share a
        // parent.
        var kept = WorldBox((RectTransform)list.transform.Find(part)!);

        Assert.False(Overlaps(WorldBox(Showing!.textArea!.rectTransform!), kept));
        Assert.False(Overlaps(WorldBox(Showing.arrow!), kept));
    }
}
