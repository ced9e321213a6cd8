namespace SandSort.Game.Solver;

/// <summary>The outcome of one search.</summary>
public sealed record SolveResult
{
    public required SolveVerdict Verdict { get; init; }

    /// <summary>The pours of the solution found, in order; empty unless <see cref="Verdict"/> is solvable.</summary>
    public IReadOnlyList<PourMove> Moves { get; init; } = Array.Empty<PourMove>();

    /// <summary>Distinct states the search reached (the start included).</summary>
    public int StatesExplored { get; init; }

    /// <summary>Explored states proven to lead to no solution (depth-first search only).</summary>
    public int DeadEndStates { get; init; }

    /// <summary>True when the moves are a minimum-pour solution.</summary>
    public bool IsOptimal { get; init; }

    public bool IsSolvable => Verdict == SolveVerdict.Solvable;

    public int PourCount => Moves.Count;

    /// <summary>Share of the explored states from which no solution exists, 0 to 1.</summary>
    public double DeadEndDensity => StatesExplored == 0 ? 0 : (double)DeadEndStates / StatesExplored;

    internal static SolveResult Invalid() => new() { Verdict = SolveVerdict.InvalidBoard };
}
