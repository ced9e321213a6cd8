using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.LevelTool.Verification;

/// <summary>
/// Checks one shipped level: it must read, and the solver must find a solution that an independent
/// replay confirms. The minimum pour count is sought first; past the budget the first solution found
/// by depth-first search is reported instead.
/// </summary>
internal static class LevelCheck
{
    public static LevelVerdict Run(string contentFolder, ShippedLevel shipped, int stateBudget)
    {
        var level = shipped.Load(contentFolder);
        if (level == null)
            return new LevelVerdict(shipped.Name, 0, SolveVerdict.InvalidBoard, 0, false, default, "unreadable (see the error above)");

        var tubes = level.ToTubes(shipped.UnitsPerTube);
        int capacity = shipped.UnitsPerTube;
        var result = BoardSolver.Solve(tubes, capacity, SolveMode.MinimumPours, stateBudget);
        if (result.Verdict == SolveVerdict.Undecided)
            result = BoardSolver.Solve(tubes, capacity, SolveMode.AnySolution, stateBudget);

        var difficulty = DifficultyMeter.Measure(tubes, capacity);
        string? problem = result.Verdict switch
        {
            SolveVerdict.Solvable when !SolutionReplay.Solves(tubes, capacity, result.Moves) => "the solver's solution does not replay",
            SolveVerdict.Solvable => null,
            SolveVerdict.Unsolvable => "unsolvable",
            _ => $"undecided within {stateBudget} states",
        };
        return new LevelVerdict(shipped.Name, level.numStack, result.Verdict, result.PourCount, result.IsOptimal, difficulty, problem);
    }
}
