using System.Numerics;

namespace SandSort.Game.Board;

/// <summary>
/// Where the rows stand, which row each tube joins, how far apart the tubes of a row are and how big the
/// camera's view becomes. One or two rows normally; four rows of up to 8 tubes in the many-tubes mode.
/// </summary>
public static class BoardLayout
{
    public const int TwoRowsFrom = 7;
    public const int MultiRowLength = 8;
    public const int MultiShiftFrom = 25;
    public const float MultiSpacing = 0.47f;
    public const float MultiCameraSize = 5f;
    public const float NarrowFrom = 12;
    public const float NarrowScale = 0.95f;

    /// <summary>Local positions of the used row anchors for a board of <paramref name="count"/> tubes.</summary>
    public static Vector3[] RowPositions(int count, bool multi)
    {
        if (multi)
        {
            float b = count < MultiShiftFrom ? -1.3f : 0f;
            return [new(0, b + 2.5f, 0), new(0, b + 0.57f, 0), new(0, b - 1.37f, 0), new(0, b - 3.3f, 0)];
        }
        return count < TwoRowsFrom ? [new(0, -0.3f, 0)] : [new(0, 0.35f, 0), new(0, -1.5f, 0)];
    }

    /// <summary>The row of tube <paramref name="index"/> (0-based) on a board of <paramref name="count"/> tubes.</summary>
    public static int RowOf(int index, int count, bool multi)
    {
        if (!multi) return count > 6 && index >= count * 0.5 ? 1 : 0;
        int c = count < MultiShiftFrom ? index : index + 2;
        return c < 32 ? c / MultiRowLength : 3;
    }

    /// <summary>
    /// The row of a tube after one was added during a level: as <see cref="RowOf"/>, except that in the
    /// many-tubes mode a tube bound for row 3 stays in row 2 while at least 10 tubes (itself included) follow.
    /// </summary>
    public static int RowAfterAdding(int index, int count, bool multi)
    {
        int row = RowOf(index, count, multi);
        if (!multi) return row;
        int c = count < MultiShiftFrom ? index : index + 2;
        return c >= 24 && c <= 31 && count - index >= 10 ? 2 : row;
    }

    /// <summary>Spacing of a row of <paramref name="n"/> tubes, and the camera size it asks for (null: unchanged).</summary>
    public static (float spacing, float? cameraSize) Spacing(int n, bool multi)
    {
        if (multi) return (MultiSpacing, null);
        return n switch
        {
            6 => (0.47f, null),
            7 => (0.38f, null),
            8 => (0.35f, null),
            9 => (0.35f, 3.5f),
            10 => (0.35f, 4f),
            _ => (0.5f, null),
        };
    }

    /// <summary>Width scale of every tube: slimmer on boards of more than 12 tubes.</summary>
    public static float WidthScale(int count) => count > NarrowFrom ? NarrowScale : 1f;

    /// <summary>Offset of tube <paramref name="i"/> of a row of <paramref name="n"/> from the row's centre.</summary>
    public static float OffsetInRow(int i, int n, float spacing) => (i - (n - 1) / 2f) * spacing;
}
