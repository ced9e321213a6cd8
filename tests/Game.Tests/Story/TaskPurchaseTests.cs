/*
 * Drives the task list on a running home page by taps and frame ticks, then reads back the
 * archive, the dialogs and the counter. Each test prepares the archive, and where needed its own
 * chapter, before OpenHome, then opens the list and steps frames until the outcome shows. Together
 * they cover a paid purchase, being one diamond short, the tick on the next opening, and the
 * reveal that leads to the chest.
 */
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Home.Tasks;
using SandSort.Game.Tests.Flow;
using static SandSort.Game.Story.Config.TaskName;

namespace SandSort.Game.Tests.Story;

public sealed class TaskPurchaseTests : HomeStoryTestBase
{
    public TaskPurchaseTests()
    {
        GuidanceSeed.MarkAllDone();
        // The first row costs 3, which the held amounts are set against: 3 leaves 0, 7 leaves 4,
        // and 2 falls one short.
        StoryChapters.Install([StoryChapters.Task(ChangeCloth, cost: 3), StoryChapters.Task(Reveal, cost: 2)]);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(7, 4)]
    public void Buying_flies_the_price_out_of_the_counter_and_writes_the_archive_once_after_the_last_flight(int held, int left)
    {
        // The chapter built for this test has no option icons; the option area says so for each slot.
        ExpectErrors();
        BelviaArchive.DiamondAmount = held;
        OpenHome();
        var opened = new List<(RoleTask task, bool closet)>();
        TaskItemController.OnShowSelection += (task, closet) => opened.Add((task, closet));
        var list = OpenTaskList();
        var row = VisibleRows(list)[0];
        var writes = 0;
        // Attached after the held amount is set, so that write is not counted and the one expected
        // is the purchase.
        BelviaArchive.OnDiamondDataUpdate += () => writes++;

        TapUi(row.taskBtn!.gameObject);
        var start = Time.unscaledTime;
        var mostFlying = 0;
        var boughtAt = -1f;
        for (var frame = 0; frame < 150; frame++)
        {
            mostFlying = Math.Max(mostFlying, FlyingDiamonds());
            // Keeps the time of the first frame on which the amount differs; if it never changes,
            // boughtAt stays -1 and fails the range check below.
            if (boughtAt < 0 && BelviaArchive.DiamondAmount != held) boughtAt = Time.unscaledTime - start;
            Runtime.Tick(Step);
        }

        Assert.Equal(left, BelviaArchive.DiamondAmount);
        Assert.Equal(1, writes);
        // The sum is 1.3 s, so the archive must change between 1.25 and 1.4 s after the tap, not
        // at the tap itself.
        Assert.InRange(boughtAt, 2 * 0.2f + 0.5f + 0.4f - 0.05f, 2 * 0.2f + 0.5f + 0.4f + 0.1f);
        Assert.Equal(3, mostFlying);
        Assert.Equal([ChangeCloth], BelviaArchive.TaskSelected);
        // A purchase leaves an unmarked record; the mark is set when the list next opens.
        Assert.Equal([new TaskCompleted(ChangeCloth, 0, false)], Records);
        Assert.False(IsShown(BelviaDialogsName.BelviaDialogTasks));
        Assert.Equal(left.ToString(), DiamondsAmountController.instance!.textDiamondsAmount!.text);
        var (task, closet) = Assert.Single(opened);
        Assert.Equal(ChangeCloth, task.taskName);
        Assert.False(closet);
        Assert.False(ButtonLayer.activeSelf);
    }

    [Fact]
    public void One_diamond_short_buys_nothing_and_offers_a_level_once_the_list_has_closed()
    {
        BelviaArchive.DiamondAmount = 2;
        OpenHome();
        var list = OpenTaskList();

        TapUi(VisibleRows(list)[0].taskBtn!.gameObject);
        var less = RunUntilOpened<BelviaDialogDiamondLess>(BelviaDialogsName.BelviaDialogDiamondLess);

        Assert.False(IsShown(BelviaDialogsName.BelviaDialogTasks));
        Assert.Equal(2, BelviaArchive.DiamondAmount);
        Assert.Empty(BelviaArchive.TaskSelected);
        Assert.Empty(Records);
        Assert.Contains("custom_out_of_diamond", EventsSent);
        Assert.Equal(0, FlyingDiamonds());

        TapUi(less.transform.Find("Card/PlayBtn")!.gameObject);
        RunUntil(() => Active.buildIndex == (int)SandSort.Game.Modes.Flow.Scenes.GameLevel, 240);
    }

    [Fact]
    public void A_bought_task_ticks_on_the_next_opening_and_the_list_moves_on()
    {
        // Replaces the constructor's chapter before the home page opens. With four tasks one tick
        // is worth 25%, and the blocking first task is listed alone until it is ticked.
        StoryChapters.Install([
            StoryChapters.Task(WashFace, blocking: 1), StoryChapters.Task(ChangeHair), StoryChapters.Task(ChangeCloth), StoryChapters.Task(Reveal),
        ]);
        BelviaArchive.SelectTask(WashFace);
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(WashFace, 0, false));
        OpenHome();

        var list = OpenTaskList();
        Assert.Equal("WashFace", RowNames(list));
        Assert.False(VisibleRows(list)[0].taskBtn!.gameObject.activeSelf);
        // The record is already marked while the row still shows WashFace: the archive does not
        // wait for the row to leave.
        Assert.True(Records.Single().marked);

        RunUntil(() => RowNames(list) == "ChangeHair ChangeCloth", 180);
        Frames(40);

        Assert.Equal("25%", list.textPercent!.text);
        Assert.True(VisibleRows(list).All(r => r.taskBtn!.gameObject.activeSelf));
        Assert.False(list.blocker!.activeSelf);
        list.OnCloseBtnClick();
        Frames(2);
        var again = OpenTaskList();
        // These frames give a second tick time to show; the rows must stay as they are, since no
        // unmarked record is left.
        Frames(90);
        Assert.Equal("ChangeHair ChangeCloth", RowNames(again));
    }

    [Fact]
    public void The_reveal_ticks_then_the_chest_opens_and_the_list_closes()
    {
        BelviaArchive.SelectTask(ChangeCloth);
        BelviaArchive.SelectTask(Reveal);
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(ChangeCloth, 2, true));
        BelviaArchive.SetTaskCompleted(0, new TaskCompleted(Reveal, 0, false));
        OpenHome();

        var list = OpenTaskList();
        Assert.Equal("Reveal", RowNames(list));
        var chest = RunUntilOpened<BelviaDialogChestController>(BelviaDialogsName.BelviaDialogChest);

        Assert.False(IsShown(BelviaDialogsName.BelviaDialogTasks));
        Assert.Equal(5, chest.diamondAmount);
        // Unlike the ordinary task above, the reveal's record is still unmarked once its dialog
        // has opened.
        Assert.False(Records.Last().marked);
    }
}
