using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// Keeps a timed deal playable: a batch that, added to the board as it stands, leaves a board the solver
/// proves unsolvable (completed tubes fly away) is drawn again, a bounded number of times.
/// </summary>
public static class SolvableDeal
{
    public const int StateBudget = 60_000;
    public const int MaxDraws = 8;

    public static LevelData Draw(IReadOnlyList<int[]> board, Func<LevelData> drawOnce)
    {
        var deal = drawOnce();
        for (int attempt = 1; attempt < MaxDraws && IsUnsolvable(board, deal); attempt++)
        {
            Log.Info($"timed deal of {deal.numStack} tubes drawn again: the board could not be finished");
            deal = drawOnce();
        }
        return deal;
    }

    public static bool IsUnsolvable(IReadOnlyList<int[]> board, LevelData deal)
    {
        var tubes = board.Concat(deal.ToTubes(ColourDeal.Units)).ToList();
        var options = new SolveOptions { CompletedTubesLeave = true };
        return BoardSolver.Solve(tubes, ColourDeal.Units, SolveMode.AnySolution, StateBudget, options).Verdict == SolveVerdict.Unsolvable;
    }

    /// <summary>The units of each tube, bottom first.</summary>
    public static int[][] UnitsOf(IEnumerable<StackBase> tubes) =>
        tubes.Select(tube =>
        {
            var units = new List<int>();
            foreach (var run in tube.bubbles)
                for (int k = 0; k < tube.GetRealContent(run); k++) units.Add(run.type);
            return units.ToArray();
        }).ToArray();
}
