using SandSort.Game.Solver;

namespace SandSort.Game.Board;

/// <summary>What the hint can say about a board.</summary>
public enum HintVerdict
{
    /// <summary>A pour on a path the solver proved to reach a win; its tubes are in the advice.</summary>
    Pour,

    /// <summary>The solver proved no win is left: undo or an extra tube is the way on.</summary>
    DeadEnd,

    /// <summary>The board could not be decided in the search budget, or is already won.</summary>
    NoAdvice,
}

/// <summary>The hint's answer: the verdict and, for a pour, the source and target tube indices (0-based).</summary>
public readonly record struct HintAdvice(HintVerdict Verdict, int Source = -1, int Target = -1);

/// <summary>
/// Asks the solver for the next pour of a winning line from the board as it stands. The first pour of a
/// found solution leads to a state from which that solution still wins, so following the hint never
/// walks into a dead end.
/// </summary>
public static class HintAdvisor
{
    public const int StateBudget = 300_000;

    /// <summary>Advice for tubes given bottom first as colour lists, each holding at most <paramref name="capacity"/> units.</summary>
    public static HintAdvice Advise(IReadOnlyList<int[]> tubes, int capacity, int stateBudget = StateBudget)
    {
        if (IsWon(tubes, capacity)) return new HintAdvice(HintVerdict.NoAdvice);
        var result = BoardSolver.Solve(tubes, capacity, SolveMode.AnySolution, stateBudget);
        return result.Verdict switch
        {
            SolveVerdict.Solvable when result.Moves.Count > 0 => new HintAdvice(HintVerdict.Pour, result.Moves[0].Source, result.Moves[0].Target),
            SolveVerdict.Unsolvable => new HintAdvice(HintVerdict.DeadEnd),
            _ => new HintAdvice(HintVerdict.NoAdvice),
        };
    }

    /// <summary>The board of live tubes as colour lists, bottom first.</summary>
    public static List<int[]> Snapshot(IEnumerable<StackBase> stacks) => stacks.Select(Units).ToList();

    private static int[] Units(StackBase stack)
    {
        var units = new List<int>();
        foreach (var run in stack.bubbles)
            for (int i = 0; i < stack.GetRealContent(run); i++) units.Add(run.type);
        return units.ToArray();
    }

    private static bool IsWon(IReadOnlyList<int[]> tubes, int capacity) =>
        tubes.All(t => t.Length == 0 || (t.Length == capacity && t.All(c => c == t[0])));
}
