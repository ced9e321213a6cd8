namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The multiplier under the reward needle. The needle swings between −340 and 340; the middle band pays ×4,
/// the bands beside it ×3 and the outer bands ×2. Outside the bands (340 itself) the multiplier does not change.
/// </summary>
public static class NeedleBands
{
    public const float Left = -340f;
    public const float Right = 340f;

    /// <summary>The bands from left to right: where each starts (included) and ends (excluded), and what it pays.</summary>
    public static readonly IReadOnlyList<(float from, float to, int multiplier)> Bands =
    [
        (Left, -269f, 2),
        (-269f, -105f, 3),
        (-105f, 101f, 4),
        (101f, 264f, 3),
        (264f, Right, 2),
    ];

    /// <summary>The multiplier at needle position <paramref name="x"/>, or null outside every band.</summary>
    public static int? MultiplierAt(float x) => IndexAt(x) is { } i ? Bands[i].multiplier : null;

    /// <summary>Which band, counted from the left, holds needle position <paramref name="x"/>; null outside every band.</summary>
    public static int? IndexAt(float x)
    {
        for (var i = 0; i < Bands.Count; i++)
            if (x >= Bands[i].from && x < Bands[i].to) return i;
        return null;
    }
}
