namespace SandSort.Game.Board;

/// <summary>
/// Whether a pour may start and how many units it moves. It looks only at colours and committed content,
/// never at running pours: a target may receive from several sources at once.
/// </summary>
public static class PourRule
{
    /// <summary>Refused when the target holds sand of another colour on top, or is committed full.</summary>
    public static bool IsRefused(StackBase source, StackBase target, int capacity) =>
        target.bubbles.Count > 0 && (source.CurrentType() != target.CurrentType() || target.stackContent >= capacity);

    /// <summary>Units that move: the smaller of the source's top run and the target's free room; 0 when refused.</summary>
    public static int UnitsToMove(StackBase source, StackBase target, int capacity) =>
        IsRefused(source, target, capacity) ? 0 : source.GetReduceCount(capacity - target.stackContent);
}
