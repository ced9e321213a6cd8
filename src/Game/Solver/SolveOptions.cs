namespace SandSort.Game.Solver;

/// <summary>Variations of the search.</summary>
public sealed record SolveOptions
{
    public static readonly SolveOptions Default = new();

    /// <summary>
    /// A tube that becomes full of one colour leaves play and is never poured from again, as in the
    /// many-tubes mode. A solution found this way is also a solution under the ordinary rule.
    /// </summary>
    public bool CompletedTubesLeave { get; init; }

    /// <summary>
    /// Depth-first search tries promising pours first (completing, merging, freeing tubes). Off, it
    /// takes pours in plain index order, which the difficulty measure uses as an unguided player.
    /// </summary>
    public bool GuidedMoveOrder { get; init; } = true;
}
