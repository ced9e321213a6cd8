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
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Integration;

/// <summary>
/// A fresh install played by taps only: the guidance leads to the first task, the starting diamond buys it,
/// a won level pays the next one, the guidance leads back to the task list, and a task the player cannot
/// afford yet sends them to play another level.
/// </summary>
public sealed class StoryLoopTests : FlowTestBase
{
    [Fact]
    public void The_first_run_buys_the_first_task_wins_a_level_and_comes_back_for_more()
    {
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.Home);

        TapGuided(GuidanceSteps.Step_1);
        var list = RunUntilOpen(BelviaDialogsName.BelviaDialogTasks);
        TapGuided(GuidanceSteps.Step_2);
        RunUntil(() => !list.IsShown, 5 * 60);
        Assert.Equal([TaskName.WashFace], BelviaArchive.TaskSelected);
        Assert.Equal(0, BelviaArchive.DiamondAmount);
        Assert.Equal(TaskName.WashFace, Assert.Single(BelviaArchive.GetTaskCompleted(0)).taskName);

        TapGuided(GuidanceSteps.Step_3);
        RunUntilSettledIn(Scenes.GameLevel);
        RunUntil(() => MainController2.instance!.stacks.Count > 0);
        LevelPlayer.WinTheLevel();
        var reward = RunUntilOpen(BelviaDialogsName.DialogMultipleDiamond);
        TapUi(reward.transform.Find("Card/ClaimBtn")!.gameObject);
        var obtained = RunUntilOpen(BelviaDialogsName.DialogDiamondObtain);
        Assert.True(GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_3));
        TapUi(obtained.transform.Find("Card/HomeBtn")!.gameObject);
        RunUntilSettledIn(Scenes.Home);
        RunUntil(() => DiamondsAmountController.instance!.textDiamondsAmount!.text == "1", 4 * 60);

        TapGuided(GuidanceSteps.Step_4);
        var tasks = (BelviaDialogTasksController)RunUntilOpen(BelviaDialogsName.BelviaDialogTasks);
        RunUntil(() => GuidanceCanvasController.Current?.step == GuidanceSteps.Step_5, 4 * 60);
        Assert.True(BelviaArchive.GetTaskCompleted(0).Single().marked);
        TapGuided(GuidanceSteps.Step_5);
        RunUntilOpen(BelviaDialogsName.BelviaDialogDiamondLess);
        Assert.False(tasks.IsShown);
        Assert.Equal(1, BelviaArchive.DiamondAmount);

        TapUi(BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.BelviaDialogDiamondLess)].transform.Find("Card/PlayBtn")!.gameObject);
        RunUntilSettledIn(Scenes.GameLevel);
        Assert.Equal(1, Prefs.Level);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit") && !e.Contains("no option area"));
    }

    private static void TapGuided(GuidanceSteps step)
    {
        RunUntil(() => GuidanceCanvasController.Current?.step == step && !BelviaDialogCanvasController.IsBlocking, 4 * 60);
        Assert.Equal(GuidanceCanvasController.Current!.copy!.gameObject, TapUi(GuidanceCanvasController.Current.copy.gameObject));
    }
}
