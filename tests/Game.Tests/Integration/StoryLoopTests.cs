/*
 * Plays a single continuous session in which each stage relies on the archive, scene and dialogs
 * the previous one left behind, so the steps can't be reordered. TapGuided waits for a given
 * guidance step and taps the control it offers, while other taps go straight to a named button.
 * LevelPlayer wins the board in the middle, and its one diamond pays for the second task. Look
 * turns the character's rig into a string, taken before and after the hair choice to prove the
 * change.
 */
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Guidance;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Selection;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Integration;

/// <summary>
/// A fresh install played by taps only: the first plot scene is skipped, the guidance leads to the first task, the starting diamond buys it,
/// the character washes her face, a won level pays the next task, the guidance leads back to the task
/// list, the hair option picked changes the character, and the player goes on to the next level.
/// </summary>
public sealed class StoryLoopTests : FlowTestBase
{
    [Fact]
    public void The_first_run_buys_the_first_task_wins_a_level_and_comes_back_for_more()
    {
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.PlotScene);
        Frames(30);
        TapUi(GameObject.Find("SkipBtn")!);
        RunUntilSettledIn(Scenes.Home);
        WaitForCharacter();
        // A skipped plot scene still counts as passed.
        Assert.Equal(1, BelviaArchive.PlotScenePassed);

        TapGuided(GuidanceSteps.Step_1);
        var list = RunUntilOpen(BelviaDialogsName.BelviaDialogTasks);
        TapGuided(GuidanceSteps.Step_2);
        // The task list closes by itself after the purchase, so the archive is checked only once
        // it is gone.
        RunUntil(() => !list.IsShown, 5 * 60);
        Assert.Equal([TaskName.WashFace], BelviaArchive.TaskSelected);
        Assert.Equal(0, BelviaArchive.DiamondAmount);
        Assert.Equal(TaskName.WashFace, Assert.Single(BelviaArchive.GetTaskCompleted(0)).taskName);

        TapGuided(GuidanceSteps.Step_3);
        RunUntilSettledIn(Scenes.GameLevel);
        // The scene can be settled before its tubes exist, and LevelPlayer indexes the tube list
        // straight away.
        RunUntil(() => MainController2.instance!.stacks.Count > 0);
        LevelPlayer.WinTheLevel();
        var reward = RunUntilOpen(BelviaDialogsName.DialogMultipleDiamond);
        TapUi(reward.transform.Find("Card/ClaimBtn")!.gameObject);
        var obtained = RunUntilOpen(BelviaDialogsName.DialogDiamondObtain);
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_3));
        TapUi(obtained.transform.Find("Card/HomeBtn")!.gameObject);
        RunUntilSettledIn(Scenes.Home);
        WaitForCharacter();
        // The balance was 0 after the first purchase, so the won diamond makes the label read 1.
        // The wait is on the label, as it can lag behind the archive.
        RunUntil(() => DiamondsAmountController.instance!.textDiamondsAmount!.text == "1", 4 * 60);

        TapGuided(GuidanceSteps.Step_4);
        var tasks = (BelviaDialogTasksController)RunUntilOpen(BelviaDialogsName.BelviaDialogTasks);
        RunUntil(() => GuidanceCanvasController.Current?.step == GuidanceSteps.Step_5, 4 * 60);
        Assert.True(BelviaArchive.GetTaskCompleted(0).Single().marked);
        var role = RoleBaseController.instance!;
        // Must be taken before the hair task is bought, or the comparison at the end could miss
        // the change.
        var lookBefore = Look(role);
        TapGuided(GuidanceSteps.Step_5);
        var area = SelectionsAreaController.instance!;
        RunUntil(() => area.IsOpen && !tasks.IsShown, 5 * 60);
        // The newest task stands first in the list.
        Assert.Equal([TaskName.ChangeHair, TaskName.WashFace], BelviaArchive.TaskSelected);

        // Index 1 is the second option, and it comes back below as selection 1 of the completed
        // ChangeHair task.
        TapUi(area.selectionControllers[1].gameObject);
        TapGuided(GuidanceSteps.Step_6);
        RunUntil(() => !area.IsOpen && Home.gameCanvas!.activeSelf, 5 * 60);
        Frames(30);

        Assert.Contains(new TaskCompleted(TaskName.ChangeHair, 1, false), BelviaArchive.GetTaskCompleted(0));
        Assert.NotEqual(lookBefore, Look(role));
        TapUi(Page.startBtn!.gameObject);
        RunUntilSettledIn(Scenes.GameLevel);
        // Levels are stored from zero: winning level 0 leaves 1 here.
        Assert.Equal(1, Prefs.Level);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit"));
    }

    /// <summary>
    /// Looked up anew on each use, because Home is loaded more than once during the test and an
    /// object kept from an earlier load would be stale.
    /// </summary>
    private static MainSceneController Home => GameObject.Find("MainScene")!.GetComponent<MainSceneController>()!;

    private static HomePageController Page => GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!;

    /// <summary>What every slot of the character's rig shows.</summary>
    private static string Look(RoleBaseController role)
    {
        // A slot with nothing attached gives an empty name, such as "slot=", so gaining or losing
        // an attachment also changes the string.
        var rig = role.skeletonAnimation!;
        return string.Join(",", rig.Data!.Slots.Select(slot => slot + "=" + rig.AttachmentOf(slot)?.sprite.name));
    }

    private static void TapGuided(GuidanceSteps step)
    {
        // The right step alone isn't enough: a tap has to wait until the dialog canvas has stopped
        // blocking too.
        RunUntil(() => GuidanceCanvasController.Current?.step == step && !BelviaDialogCanvasController.IsBlocking, 10 * 60);
        Assert.Equal(GuidanceCanvasController.Current!.copy!.gameObject, TapUi(GuidanceCanvasController.Current.copy.gameObject));
    }
}
