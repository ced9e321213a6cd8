using SandSort.Game.Solver;

namespace SandSort.LevelTool.Verification;

/// <summary>
/// The first level's tutorial has the player pour Stack 1 into Stack 3 (tubes 0 and 2). That pour must
/// be legal and begin a shortest solution.
/// </summary>
internal static class TutorialCheck
{
    public const int Source = 0, Target = 2;

    /// <summary>Null when the tutorial's pour is a right first move, else what is wrong.</summary>
    public static string? FindProblem(IReadOnlyList<int[]> tubes, int capacity, int stateBudget)
    {
        if (tubes.Count <= Target) return $"the level has {tubes.Count} tubes, the tutorial needs {Target + 1}";
        var source = tubes[Source].ToList();
        var target = tubes[Target].ToList();
        int units = SolutionReplay.UnitsMoved(source, target, capacity);
        if (units == 0) return "pouring Stack 1 into Stack 3 is not allowed";

        var best = BoardSolver.Solve(tubes, capacity, SolveMode.MinimumPours, stateBudget);
        var afterPour = tubes.Select(t => t.ToArray()).ToList();
        afterPour[Target] = [.. target, .. source.GetRange(source.Count - units, units)];
        afterPour[Source] = source.GetRange(0, source.Count - units).ToArray();
        var rest = BoardSolver.Solve(afterPour, capacity, SolveMode.MinimumPours, stateBudget);

        if (!best.IsOptimal || !rest.IsOptimal) return "the shortest solutions could not be established";
        return rest.PourCount + 1 == best.PourCount
            ? null
            : $"after Stack 1 into Stack 3 the level needs {rest.PourCount} more pours, but it can be solved in {best.PourCount}";
    }
}
