/*
 * Checks hints by carrying them out and asking BoardSolver about the board that results. The
 * random boards are plain lists of unit arrays, bottom first: Deal makes one, HintAdvisor.Advise
 * picks a pour, Apply performs it and Won ends the loop. The other two tests go through the
 * controller of a built board, where a hint also shows as the lifted tube, TheStack2.ChooseStack.
 */
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Board;

/// <summary>The hint follows a winning line and never leads into a dead end; on a lost board it says so.</summary>
public sealed class HintTests : BoardTestBase
{
    private const int Capacity = 4;

    [Theory]
    [InlineData(3, 2, 11)]
    [InlineData(4, 2, 23)]
    [InlineData(5, 2, 37)]
    [InlineData(6, 2, 41)]
    [InlineData(4, 1, 53)]
    public void Following_the_hint_from_a_random_board_always_wins(int colours, int empty, int seed)
    {
        // One seeded generator serves all eight deals, so they differ from each other yet repeat
        // from run to run.
        var random = new Random(seed);
        for (int deal = 0; deal < 8; deal++)
        {
            var board = Deal(colours, empty, random);
            var verdict = BoardSolver.Solve(board, Capacity, SolveMode.AnySolution, HintAdvisor.StateBudget).Verdict;
            var advice = HintAdvisor.Advise(board, Capacity);
            // The solver and the advisor are given the same state budget, so their verdicts can be
            // compared. A verdict that is neither solvable nor unsolvable proves nothing about the
            // hint, and the deal is skipped.
            if (verdict == SolveVerdict.Unsolvable) Assert.Equal(HintVerdict.DeadEnd, advice.Verdict);
            if (verdict != SolveVerdict.Solvable) continue;
            // The cap of 200 pours turns hints that go round in circles into a failure of the
            // final check instead of an endless loop.
            for (int step = 0; step < 200 && !Won(board); step++)
            {
                advice = HintAdvisor.Advise(board, Capacity);
                Assert.Equal(HintVerdict.Pour, advice.Verdict);
                Assert.True(Apply(board, advice) > 0, "the hinted pour is allowed");
                Assert.True(Won(board) || BoardSolver.Solve(board, Capacity, SolveMode.AnySolution, HintAdvisor.StateBudget).IsSolvable,
                    "a hinted pour never leads into a dead end");
            }
            Assert.True(Won(board));
        }
    }

    [Fact]
    public void A_board_without_a_win_left_is_called_a_dead_end_and_nothing_is_lifted()
    {
        // Both tubes are full, so there is nowhere to pour.
        Build(Level(2, [0, 1, 0, 1], [1, 0, 1, 0]));

        Controller.Hint();

        Assert.Equal(HintVerdict.DeadEnd, Controller.LastHint!.Value.Verdict);
        Assert.Null(TheStack2.ChooseStack);
    }

    [Fact]
    public void A_hint_lifts_the_source_of_the_winning_pour_and_puts_down_another_lifted_tube()
    {
        Build(Level(4, [0, 0, 0, 1], [1, 1, 1, 0]));
        // Tube 3 is empty, so tapping it lifts nothing; tube 2 is then lifted so that the hint
        // meets a tube already in the air.
        Tap(Tube(3));
        Assert.Null(TheStack2.ChooseStack);
        Tap(Tube(2));

        var advice = Controller.AdviseNow();
        Controller.ShowHint(advice);
        Run(0.3f);

        Assert.Equal(HintVerdict.Pour, advice.Verdict);
        // The advice counts tubes from 0, Tube counts from 1.
        Assert.Same(Tube(advice.Source + 1), TheStack2.ChooseStack);
        var board = HintAdvisor.Snapshot(Tubes);
        Assert.True(Apply(board, advice) > 0);
        Assert.True(BoardSolver.Solve(board, Capacity, SolveMode.AnySolution, BoardSolver.DefaultStateBudget).IsSolvable);
    }

    /// <summary>Every colour four times, shuffled into full tubes, followed by <paramref name="empty"/> empty tubes.</summary>
    private static List<int[]> Deal(int colours, int empty, Random random)
    {
        var units = Enumerable.Range(0, colours).SelectMany(c => Enumerable.Repeat(c, Capacity)).OrderBy(_ => random.Next()).ToArray();
        var tubes = Enumerable.Range(0, colours).Select(t => units[(t * Capacity)..((t + 1) * Capacity)]).ToList();
        for (int i = 0; i < empty; i++) tubes.Add([]);
        return tubes;
    }

    /// <summary>
    /// Pours on the board in place, taking units from the end of the source because the last unit
    /// is the top one. Returns the number moved; callers take 0 as a refused pour.
    /// </summary>
    private static int Apply(List<int[]> board, HintAdvice advice)
    {
        var source = board[advice.Source].ToList();
        var target = board[advice.Target].ToList();
        int moved = SolutionReplay.UnitsMoved(source, target, Capacity);
        target.AddRange(source.GetRange(source.Count - moved, moved));
        source.RemoveRange(source.Count - moved, moved);
        board[advice.Source] = source.ToArray();
        board[advice.Target] = target.ToArray();
        return moved;
    }

    /// <summary>
    /// A tube must be empty or full of one colour, so three equal units alone are not yet a win.
    /// </summary>
    private static bool Won(List<int[]> board) => board.All(t => t.Length == 0 || (t.Length == Capacity && t.All(c => c == t[0])));
}
