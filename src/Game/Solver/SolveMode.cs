namespace SandSort.Game.Solver;

/// <summary>What the solver looks for.</summary>
public enum SolveMode
{
    /// <summary>Any sequence of pours that solves the board, found by a guided depth-first search.</summary>
    AnySolution,

    /// <summary>A sequence with the fewest pours, found by an A* search with an admissible bound.</summary>
    MinimumPours,
}
