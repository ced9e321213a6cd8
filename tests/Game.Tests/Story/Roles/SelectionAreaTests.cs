/*
 * Checks the option picker in its two modes, using a real area, a recording role and a camera made
 * in the constructor. In task mode it opens with nothing picked and closes through the confirm
 * button; in closet mode it opens on the stored option and can also be closed without confirming.
 * Tests call Open, then Tap, then one of the two button handlers, and compare the marks, the
 * picture on the role and the record kept for chapter 0. The asynchronous handlers are started
 * through OnLoop and then need ticked frames to finish.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Selection;

namespace SandSort.Game.Tests.Story.Roles;

public sealed class SelectionAreaTests : StoryTestBase
{
    /// <summary>
    /// Three icons match the three skins per part in RoleFixture, so tapping slot n should show
    /// "hair/n".
    /// </summary>
    private static readonly RoleTask Hair = new() { taskName = TaskName.ChangeHair, skinsIconRef = ["RoleIcon/0/Hair0", "RoleIcon/0/Hair1", "RoleIcon/0/Hair2"], cost = 1 };
    private static readonly RoleTask Eyeshadow = new() { taskName = TaskName.ChangeEyeshadow, skinsIconRef = ["RoleIcon/0/Eyeshadow0", "RoleIcon/0/Eyeshadow1", "RoleIcon/0/Eyeshadow2"], cost = 1 };

    private readonly RecordingRole _role;
    private readonly SelectionsAreaController _area;
    private readonly Camera _camera;

    /// <summary>
    /// The shipped tables load first, and any logged errors become the failure message. The camera
    /// and the role exist before the area is created, and one frame passes before a test opens it.
    /// </summary>
    public SelectionAreaTests()
    {
        Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));
        _camera = new GameObject("Main Camera").AddComponent<Camera>();
        _role = RoleFixture.Create();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        _area = SelectionsAreaView.Create(canvas.transform);
        Frames(1);
    }

    /// <summary>
    /// Starts the opening on the loop and ticks until its task ends, so a hang turns into a test
    /// failure after RunUntil's 600 frames.
    /// </summary>
    private void Open(RoleTask task, bool closet)
    {
        var opening = OnLoop(() => _area.ShowSelections(task, closet));
        RunUntil(() => opening.IsCompleted);
    }

    /// <summary>
    /// Goes through the slot's own click handler, so the mark, the role and the record change as
    /// they would for a player. Slots count from 0.
    /// </summary>
    private void Tap(int slot) => OnLoop(() => _area.selectionControllers[slot].OnSelectionClick());

    /// <summary>
    /// Read afresh on each use, in slot order: [false, false, true] means that only slot 2 is
    /// marked.
    /// </summary>
    private bool[] Marks => _area.selectionControllers.Select(s => s.selectedMark!.activeSelf).ToArray();

    [Fact]
    public void In_task_mode_the_area_opens_with_nothing_picked_and_no_confirm_button()
    {
        // A stored option exists on purpose: task mode must still open with no mark, unlike the
        // closet.
        RoleRecords.Save(TaskName.ChangeHair, 0);
        Open(Hair, closet: false);

        Assert.True(_area.IsOpen);
        Assert.False(_area.selected);
        Assert.False(_area.getBtn!.activeSelf);
        Assert.False(_area.closeBtn!.activeSelf);
        Assert.Equal([false, false, false], Marks);
        Assert.All(_area.selectionControllers, s => Assert.NotNull(s.skinIcon!.sprite));
    }

    [Fact]
    public void Picking_shows_the_confirm_button_the_mark_and_the_option_and_rewrites_the_record_unmarked()
    {
        // Starts from a marked record, so the expected (2, false) shows that picking replaces the
        // option and also drops the mark.
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeHair, 0, true));
        Open(Hair, closet: false);

        // Two taps in a row show that the last one wins and that the first slot's mark is cleared.
        Tap(1);
        Tap(2);

        Assert.True(_area.getBtn!.activeSelf);
        Assert.Equal([false, false, true], Marks);
        Assert.Equal("hair/2", _role.Shown("hair"));
        Assert.Equal([new TaskCompleted(TaskName.ChangeHair, 2, false)], BelviaArchive.GetTaskCompleted(0));
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_6));
    }

    [Fact]
    public void Confirming_in_task_mode_closes_the_area_and_hands_back_to_the_home_page()
    {
        var handedBack = 0;
        var closed = 0;
        StoryHomeHooks.TaskCloseCallback = () => handedBack++;
        SelectionsAreaController.OnSelectionClose += () => closed++;
        RoleRecords.Save(TaskName.ChangeHair, 0);
        Open(Hair, closet: false);
        Tap(1);

        var confirming = OnLoop(() => _area.OnGetBtnClick());
        RunUntil(() => confirming.IsCompleted);

        Assert.False(_area.IsOpen);
        // Compares both counters at once, so a hook that runs twice fails as surely as one that
        // does not run.
        Assert.Equal((1, 1), (handedBack, closed));
        // The record stays unmarked after confirming here; in the closet, confirming brings the
        // earlier mark back.
        Assert.Equal([new TaskCompleted(TaskName.ChangeHair, 1, false)], BelviaArchive.GetTaskCompleted(0));
        // Looks for the event name among all arguments of every post, so its position in the call
        // does not matter.
        Assert.Contains(Host.Posts, p => p.args.Any(a => a is string s && s == "custom_guide_click_get"));
    }

    [Fact]
    public void Confirming_with_nothing_picked_keeps_the_area_open()
    {
        Open(Hair, closet: false);
        var confirming = OnLoop(() => _area.OnGetBtnClick());
        RunUntil(() => confirming.IsCompleted);

        // With no pick the confirm handler still posts its click event, but the area must stay up.
        Assert.True(_area.IsOpen);
        Assert.Contains(Host.Posts, p => p.args.Any(a => a is string s && s == "custom_click_get"));
    }

    [Fact]
    public void The_closet_opens_on_the_stored_option_with_the_confirm_button()
    {
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeHair, 2, true));
        Open(Hair, closet: true);

        Assert.True(_area.selected);
        Assert.True(_area.getBtn!.activeSelf);
        Assert.True(_area.closeBtn!.activeSelf);
        Assert.Equal([false, false, true], Marks);
        // The option and mark found at opening are remembered here; they are the same pair that
        // closing without confirming must put back.
        Assert.Equal((2, true), (_area.oldSelection, _area.oldMarked));
    }

    [Fact]
    public void Closing_the_closet_after_browsing_puts_back_the_stored_option_and_its_mark()
    {
        var closetClosed = 0;
        SelectionsAreaController.OnClosetSelectionClose += () => closetClosed++;
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeHair, 2, true));
        Open(Hair, closet: true);
        Tap(0);
        Assert.Equal("hair/0", _role.Shown("hair"));
        // Browsing writes to the archive at once: (0, false) is stored while the area is still
        // open, so closing has real work to undo.
        Assert.Equal(new TaskCompleted(TaskName.ChangeHair, 0, false), BelviaArchive.GetTaskCompleted(0)[0]);

        var closing = OnLoop(() => _area.OnCloseBtnClick());
        RunUntil(() => closing.IsCompleted);

        Assert.False(_area.IsOpen);
        Assert.Equal(1, closetClosed);
        // Both the role and the record must return to option 2, the record with its mark set
        // again.
        Assert.Equal("hair/2", _role.Shown("hair"));
        Assert.Equal([new TaskCompleted(TaskName.ChangeHair, 2, true)], BelviaArchive.GetTaskCompleted(0));
    }

    [Fact]
    public void Confirming_in_the_closet_keeps_the_new_option_with_the_old_mark()
    {
        // The stored mark is true, and tapping slot 1 stores (1, false); confirming must end in
        // (1, true), the new option with the mark it had at opening.
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(TaskName.ChangeHair, 2, true));
        Open(Hair, closet: true);
        Tap(1);

        var confirming = OnLoop(() => _area.OnGetBtnClick());
        RunUntil(() => confirming.IsCompleted);

        Assert.Equal("hair/1", _role.Shown("hair"));
        Assert.Equal([new TaskCompleted(TaskName.ChangeHair, 1, true)], BelviaArchive.GetTaskCompleted(0));
    }

    [Fact]
    public void Closing_the_closet_without_a_stored_option_only_closes()
    {
        Open(Hair, closet: true);
        var closing = OnLoop(() => _area.OnCloseBtnClick());
        RunUntil(() => closing.IsCompleted);

        Assert.False(_area.IsOpen);
        Assert.Empty(BelviaArchive.GetTaskCompleted(0));
        // With no earlier option there is nothing to put back, so the hair keeps the picture of
        // the start skin and no record is created.
        Assert.Equal("start", _role.Shown("hair"));
    }

    [Fact]
    public void A_make_up_task_zooms_in_as_its_options_open_and_every_closing_zooms_out()
    {
        Open(Eyeshadow, closet: true);
        // The zoom takes time of its own beyond the opening task, so 0.4 seconds, about 24 frames
        // at the fixed step, pass before the size is compared to three decimals.
        Seconds(0.4f);
        Assert.Equal(RoleBaseController.ZoomCameraSize, _camera.orthographicSize, 3);

        var closing = OnLoop(() => _area.OnCloseBtnClick());
        RunUntil(() => closing.IsCompleted);
        Seconds(0.4f);
        // 5 is the size the camera also has in the test without a zoom; its position must return
        // to the origin as well.
        Assert.Equal(5f, _camera.orthographicSize, 3);
        Assert.Equal(Vector3.Zero, _camera.transform.position);
    }

    [Fact]
    public void A_dress_task_does_not_zoom()
    {
        Open(Hair, closet: false);
        Seconds(0.4f);
        Assert.Equal(5f, _camera.orthographicSize, 3);
    }

    [Fact]
    public void A_missing_option_icon_leaves_its_slot_empty_with_a_logged_line()
    {
        // The second name has no picture and the list is one short of the three slots, so slots 1
        // and 2 both stay empty. Two error lines are expected in total, and the area must open all
        // the same.
        var broken = new RoleTask { taskName = TaskName.ChangeHair, skinsIconRef = ["RoleIcon/0/Hair0", "No/Such/Icon"], cost = 1 };
        Open(broken, closet: false);

        Assert.True(_area.IsOpen);
        Assert.NotNull(_area.selectionControllers[0].skinIcon!.sprite);
        Assert.Null(_area.selectionControllers[1].skinIcon!.sprite);
        Assert.Null(_area.selectionControllers[2].skinIcon!.sprite);
        Assert.Equal(2, Errors.Count);
    }
}
