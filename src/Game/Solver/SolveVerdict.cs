namespace SandSort.Game.Solver;

public enum SolveVerdict
{
    /// <summary>A solution was found; it is in the result's moves.</summary>
    Solvable,

    /// <summary>Every reachable state was explored and none is solved.</summary>
    Unsolvable,

    /// <summary>The state budget ran out before the search could decide.</summary>
    Undecided,

    /// <summary>The board given was malformed (logged); nothing was searched.</summary>
    InvalidBoard,
}
