using System.Numerics;
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Solver;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Integration;

/// <summary>
/// The game as the app starts it, played through the input system only: from the home page into level 1,
/// won, its diamond claimed, and back home where the diamond flies into the counter.
/// </summary>
public sealed class WonLevelTests : FlowTestBase
{
    private static MainController2 Board => MainController2.instance!;

    [Fact]
    public void A_won_first_level_pays_one_diamond_that_flies_into_the_home_counter()
    {
        Flow.GuidanceSeed.MarkAllDone();
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.Home);
        var before = BelviaArchive.DiamondAmount;
        Assert.Equal(before.ToString(), CounterLabel());

        TapStartButton();
        RunUntilSettledIn(Scenes.GameLevel);
        RunUntil(() => Board.stacks.Count > 0);
        WinTheLevel();

        var reward = RunUntilOpen(BelviaDialogsName.DialogMultipleDiamond);
        TapUi(reward.transform.Find("Card/ClaimBtn")!.gameObject);
        var obtained = RunUntilOpen(BelviaDialogsName.DialogDiamondObtain);
        Assert.Equal(before + 1, BelviaArchive.DiamondAmount);
        Assert.Equal(1, Prefs.Level);

        TapUi(obtained.transform.Find("Card/HomeBtn")!.gameObject);
        RunUntilSettledIn(Scenes.Home);
        Assert.Equal(before.ToString(), CounterLabel());
        Assert.True(BelviaDialogCanvasController.IsBlocking);

        RunUntil(() => CounterLabel() == (before + 1).ToString(), 4 * 60);
        Frames(2);

        Assert.Equal(before + 1, BelviaArchive.DiamondAmount);
        Assert.Equal(0, MainSceneController.diamondAmountSaved);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
        Assert.Equal("LEVEL 2", GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!.levelNumber!.text);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound kit"));
    }

    private static void RunUntilSettledIn(Scenes scene) =>
        RunUntil(() => Active.buildIndex == (int)scene && !ScreenFaderController.IsChangeScene, 20 * 60);

    private static string CounterLabel() => DiamondsAmountController.instance!.textDiamondsAmount!.text;

    private static void TapStartButton()
    {
        var page = GameObject.Find(HomeSceneBuilder.CanvasName)!.GetComponentInChildren<HomePageController>()!;
        RunUntil(() => page.startBtn!.interactable, 30);
        Assert.Same(page.startBtn!.gameObject, TapUi(page.startBtn.gameObject));
    }

    /// <summary>The tutorial's pour first, then the solver's pours on the live board.</summary>
    private static void WinTheLevel()
    {
        Pour(1, 3);
        var capacity = PlayingConfig.Instance.GetConfig().stack_full_content;
        var solution = BoardSolver.Solve(LiveBoard(), capacity, SolveMode.AnySolution, 100_000, new SolveOptions());
        Assert.True(solution.IsSolvable, $"level 1 cannot be won from here: {solution.Verdict}");
        foreach (var move in solution.Moves) Pour(move.Source + 1, move.Target + 1);
        Assert.True(Board.isCompleted);
    }

    private static void Pour(int from, int to)
    {
        TapTube(from);
        Runtime.Run(0.3f, Step);
        TapTube(to);
        RunUntil(() => Board.flyStacks.Count == 0 && Board.addStacks.Count == 0);
    }

    /// <summary>Taps the centre of a tube's tappable area through the input system.</summary>
    private static void TapTube(int number)
    {
        var tube = Board.stacks[number - 1];
        var collider = tube.GetComponent<BoxCollider2D>()!;
        var centre = tube.transform.TransformPoint(new Vector3(collider.offset, 0));
        InputSystem.Instance.Tap(Camera.main!.WorldToScreenPoint(centre));
        Frames(1);
    }

    /// <summary>Each tube's units, bottom first, as its runs show them.</summary>
    private static int[][] LiveBoard() =>
        Board.stacks.Select(tube => tube.bubbles.SelectMany(run => Enumerable.Repeat(run.type, tube.GetRealContent(run))).ToArray()).ToArray();

    /// <summary>Runs until the dialog is open and its opening has finished, so that its buttons take taps.</summary>
    private static BelviaDialogsBase RunUntilOpen(BelviaDialogsName name)
    {
        RunUntil(() => BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.opened
            && !BelviaDialogCanvasController.IsBlocking, 5 * 60);
        return BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];
    }
}
