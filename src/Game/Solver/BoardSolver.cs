using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Solver;

/// <summary>
/// Solves sand-sorting boards under the pour rule. Tubes are lists of colours, bottom first; moves
/// refer to tube indices in the order given. The working buffers are kept per thread and reused.
/// </summary>
public static class BoardSolver
{
    public const int DefaultStateBudget = 2_000_000;

    [ThreadStatic] private static SolverWorkspace? workspace;

    public static SolveResult Solve(IReadOnlyList<int[]> tubes, int capacity, SolveMode mode, int stateBudget,
        SolveOptions? options = null)
    {
        string? problem = BoardCheck.FindProblem(tubes, capacity) ?? BudgetProblem(stateBudget);
        if (problem != null)
        {
            Log.Error($"Solver: board refused: {problem}.");
            return SolveResult.Invalid();
        }

        var work = workspace ??= new SolverWorkspace();
        work.Board.Load(tubes, capacity);
        if (!BoardCheck.ColoursCanSettle(work.Board))
            return new SolveResult { Verdict = SolveVerdict.Unsolvable, StatesExplored = 1, DeadEndStates = 1 };

        options ??= SolveOptions.Default;
        return mode == SolveMode.MinimumPours
            ? work.MinimumPours.Run(work.Board, work.Visited, options, stateBudget)
            : work.DepthFirst.Run(work.Board, work.Visited, options, stateBudget);
    }

    /// <summary>Solves a level as the board deals it: <paramref name="unitsPerTube"/> units to a tube, which is also the capacity.</summary>
    public static SolveResult Solve(LevelData level, int unitsPerTube, SolveMode mode, int stateBudget,
        SolveOptions? options = null) =>
        Solve(level.ToTubes(unitsPerTube), unitsPerTube, mode, stateBudget, options);

    private static string? BudgetProblem(int stateBudget) =>
        stateBudget > 0 ? null : $"state budget {stateBudget} must be positive";

    private sealed class SolverWorkspace
    {
        public readonly TubeBoard Board = new();
        public readonly VisitedTable Visited = new();
        public readonly DepthFirstSearch DepthFirst = new();
        public readonly MinimumPoursSearch MinimumPours = new();
    }
}
