/*
 * Tests the closet, where the player revisits bought tasks under a dress tab and a make-up tab.
 * The constructor installs one chapter, and each test selects tasks in the archive before opening
 * the home page, from which the closet takes its content. Opening hides the home buttons and
 * lowers the camera; the back button undoes both and empties the lists. Tapping an item is checked
 * through the static click event it raises.
 */
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home.Closet;
using SandSort.Game.Tests.Flow;
using static SandSort.Game.Story.Config.TaskName;

namespace SandSort.Game.Tests.Story;

public sealed class ClosetTests : HomeStoryTestBase
{
    public ClosetTests()
    {
        GuidanceSeed.MarkAllDone();
        // The chapter mixes dress tasks, make-up tasks, and WashFace and Reveal, so the lists can
        // be shown to filter as well as sort.
        StoryChapters.Install([
            StoryChapters.Task(WashFace), StoryChapters.Task(ChangeHair), StoryChapters.Task(ChangeEyeshadow), StoryChapters.Task(ChangeCloth),
            StoryChapters.Task(ChangeLipstick), StoryChapters.Task(Reveal),
        ]);
    }

    /// <summary>
    /// A tab with no bought task is locked. The closet opens on dress unless make-up alone has
    /// items, so nothing bought still gives dress. WashFace is bought in two cases and appears in
    /// neither list, and ChangeCloth bought before ChangeHair is still listed after it.
    /// </summary>
    [Theory]
    [InlineData(new TaskName[0], true, true, TaskType.Dress, "", "")]
    [InlineData(new[] { WashFace, ChangeCloth, ChangeHair }, false, true, TaskType.Dress, "ChangeHair ChangeCloth", "")]
    [InlineData(new[] { WashFace, ChangeLipstick, ChangeEyeshadow }, true, false, TaskType.MakeUp, "", "ChangeEyeshadow ChangeLipstick")]
    [InlineData(new[] { ChangeHair, ChangeLipstick }, false, false, TaskType.Dress, "ChangeHair", "ChangeLipstick")]
    public void The_closet_lists_bought_dress_and_make_up_tasks_and_locks_an_empty_tab(TaskName[] bought, bool dressLocked, bool makeUpLocked,
        TaskType opensOn, string dress, string makeUp)
    {
        foreach (var task in bought) BelviaArchive.SelectTask(task);
        OpenHome();
        var closet = ClosetController.instance!;

        TapUi(Page.transform.Find("ClosetBtn")!.gameObject);
        Frames(2);

        Assert.True(closet.gameObject.activeSelf);
        Assert.False(ButtonLayer.activeSelf);
        Assert.Equal(dressLocked, closet.dressAreaLock!.activeSelf);
        Assert.Equal(makeUpLocked, closet.makeUpAreaLock!.activeSelf);
        Assert.Equal(opensOn, closet.TypeSelected);
        Assert.Equal(opensOn == TaskType.Dress, closet.dressArea!.gameObject.activeSelf);
        Assert.Equal(opensOn == TaskType.MakeUp, closet.makeUpArea!.gameObject.activeSelf);
        Assert.Equal(dress, Names(closet.dressArea));
        Assert.Equal(makeUp, Names(closet.makeUpArea));

        closet.OnDressBtnClick();
        // Clicking a locked tab keeps the current one.
        Assert.Equal(dressLocked ? opensOn : TaskType.Dress, closet.TypeSelected);
        closet.OnMakeUpBtnClick();
        // The make-up click comes second, so a locked make-up tab keeps whatever the dress click
        // left. In the second case dress is open and make-up locked: both clicks end on dress. In
        // the third, dress is locked and make-up open, so the selection stays on make-up
        // throughout.
        Assert.Equal(makeUpLocked ? (dressLocked ? opensOn : TaskType.Dress) : TaskType.MakeUp, closet.TypeSelected);

        TapUi(closet.backBtn!);
        Frames(2);
        Assert.False(closet.gameObject.activeSelf);
        Assert.True(ButtonLayer.activeSelf);
        // Closing also removes the items, so a later opening does not add to old ones.
        Assert.Equal("", Names(closet.dressArea) + Names(closet.makeUpArea));
    }

    [Fact]
    public void The_figure_rises_above_the_open_closet_and_returns_when_it_closes()
    {
        BelviaArchive.SelectTask(ChangeHair);
        OpenHome();
        var camera = Camera.main!;
        // The resting position is read before the closet opens, as both later checks are measured
        // from it.
        var rest = camera.transform.position;

        TapUi(Page.transform.Find("ClosetBtn")!.gameObject);
        Frames(30);
        // The figure itself is not moved: lowering the camera by ClosetCameraDrop makes it appear
        // higher on screen. Thirty frames let the movement finish.
        Assert.Equal(rest.Y - Game.Story.Roles.RoleBaseController.ClosetCameraDrop, camera.transform.position.Y, 3);

        TapUi(ClosetController.instance!.backBtn!);
        Frames(30);
        Assert.Equal(rest.Y, camera.transform.position.Y, 3);
    }

    [Fact]
    public void A_closet_button_asks_for_its_task_in_closet_mode()
    {
        // The chapter built for this test has no option icons; the option area says so for each slot.
        ExpectErrors();
        BelviaArchive.SelectTask(ChangeHair);
        OpenHome();
        var asked = new List<(RoleTask task, bool closet)>();
        // The flag passed with the task tells listeners that the request came from the closet.
        TaskTypeItemController.OnTaskTypeItemClick += (task, closet) => asked.Add((task, closet));
        ClosetController.instance!.Show();
        Frames(2);

        TapUi(ClosetController.instance.dressArea!.Find("ChangeHair")!.gameObject);

        var (task, closet) = Assert.Single(asked);
        Assert.Equal(ChangeHair, task.taskName);
        Assert.True(closet);
    }

    /// <summary>
    /// Joins the item names in display order. Destroyed items are left out, so an emptied area
    /// gives an empty string.
    /// </summary>
    private static string Names(Transform area) =>
        string.Join(" ", area.Children.Where(c => !c.gameObject.IsDestroyed).Select(c => c.name));
}
