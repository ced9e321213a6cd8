/*
 * Follows the diamond balance and the level mode through one challenge, from the Home entry button
 * to the return. The prefs and archive are seeded before the app starts, so that it opens on Home
 * with the guidance out of the way. The private WinTheLevel solves the board as it stands and
 * hands each pour to LevelPlayer, which taps it in.
 */
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Solver;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Dialogs.Challenges;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Integration;

/// <summary>
/// The game as the app starts it, played through the input system only: from the home page into the challenge
/// list, the first challenge started from its detail, won, its diamond claimed, and home again in the ordinary mode.
/// </summary>
public sealed class WonChallengeTests : FlowTestBase
{
    private static MainController2 Board => MainController2.instance!;

    [Fact]
    public void The_first_challenge_started_from_home_and_won_by_taps_pays_its_diamond()
    {
        // These four settings have to be in place before StartScene.Load, since the start reads a
        // player's progress to choose where to go.
        Prefs.Level = 11;
        Prefs.PlayedLevel = 11;
        BelviaArchive.InPlot = false;
        GuidanceSeed.MarkAllDone();
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.Home);
        var before = BelviaArchive.DiamondAmount;

        var entry = GameObject.Find(ChallengeEntryBuilder.ButtonName)!;
        // Comparing the result of TapUi with the button makes the test fail if the tap lands on
        // something else.
        Assert.Same(entry, TapUi(entry));
        var list = RunUntilOpen(BelviaDialogsName.DialogChallenge);
        var first = list.GetComponentsInChildren<ChallengeItemController>().Single(i => i.itemIndex == 0);
        Assert.Same(first.buttonStart!.gameObject, TapUi(first.buttonStart.gameObject));
        var detail = (ChallengeDialogDetailController)RunUntilOpen(BelviaDialogsName.DialogChallengeDetail);
        Assert.Equal("x1", detail.textRewardAmount!.text);
        TapUi(detail.transform.Find("Card/StartBtn")!.gameObject);

        RunUntilSettledIn(Scenes.GameLevel);
        // The solver reads the live tubes, so they must exist before the level is played.
        RunUntil(() => Board.stacks.Count > 0);
        Assert.Equal(PlayingLevelMode.OneEmptyStack, LevelMode.playingLevelMode);
        Assert.True(GameObject.Find(ChallengeExitBuilder.ButtonName)!.activeSelf);
        WinTheLevel();

        var reward = RunUntilOpen(BelviaDialogsName.DialogMultipleDiamond);
        TapUi(reward.transform.Find("Card/ClaimBtn")!.gameObject);
        var obtained = RunUntilOpen(BelviaDialogsName.DialogDiamondObtain);
        Assert.Equal(before + ChallengeDialogDetailController.rewardsAmount[0], BelviaArchive.DiamondAmount);
        // Winning a challenge leaves the player's ordinary level where it was.
        Assert.Equal(11, Prefs.Level);

        TapUi(obtained.transform.Find("Card/HomeBtn")!.gameObject);
        RunUntilSettledIn(Scenes.Home);
        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        // Together with the check against rewardsAmount[0] above, this fixes the reward at 1 and
        // shows that going home does not pay it twice.
        Assert.Equal(before + 1, BelviaArchive.DiamondAmount);
    }

    /// <summary>The solver's pours on the live board, tapped.</summary>
    private static void WinTheLevel()
    {
        var capacity = PlayingConfig.Instance.GetConfig().stack_full_content;
        // Unlike LevelPlayer.WinTheLevel, no tutorial pour comes first: the solution starts from
        // the untouched board.
        var solution = BoardSolver.Solve(LevelPlayer.LiveBoard(), capacity, SolveMode.AnySolution, 200_000, new SolveOptions());
        Assert.True(solution.IsSolvable, $"the challenge cannot be won from here: {solution.Verdict}");
        // Solver moves count tubes from 0 and Pour counts from 1, so a move from 0 to 2 becomes
        // Pour(1, 3).
        foreach (var move in solution.Moves) LevelPlayer.Pour(move.Source + 1, move.Target + 1);
        Assert.True(Board.isCompleted);
    }
}
