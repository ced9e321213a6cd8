/*
 * Samples an interior outline, where a distance of zero or less means inside, and converts the
 * findings to world units. It searches down the centre line for the bottom, then finds the widest
 * row above it and the width at the mouth. TubeSkin keeps the result and also calls the half-width
 * helper directly to size its rims.
 */
using System.Numerics;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes;

/// <summary>Measures a tube interior outline and expresses it as a <see cref="TubeShape"/> in world units.</summary>
internal static class TubeGeometry
{
    private const float Step = 0.25f;

    public static TubeShape Measure(IShape interior, float lipRow, float wall, float headroomPx)
    {
        const float centre = TubeSkin.Width / 2f;
        // Stays at the lip if no sampled point on the centre line is inside.
        var bottomRow = lipRow;
        for (var y = lipRow; y < TubeSkin.Height; y += Step)
            if (interior.Distance(new Vector2(centre, y)) <= 0f) bottomRow = y;
        var widest = 0f;
        for (var y = lipRow; y <= bottomRow; y += 1f) widest = MathF.Max(widest, HalfWidthAt(interior, y));
        var lipHalf = HalfWidthAt(interior, lipRow + 0.5f);
        var ppu = TubeSkin.PixelsPerUnit;
        // Flips y and moves the origin to the frame's centre: row 36 becomes (270 - 36) / 400 =
        // 0.585.
        float World(float row) => (TubeSkin.Height / 2f - row) / ppu;
        var lipY = World(lipRow);
        var lipX = (lipHalf + wall) / ppu;
        return new TubeShape(
            TubeSkin.Width / ppu,
            TubeSkin.Height / ppu,
            World(bottomRow),
            lipY,
            new Vector2(-lipX, lipY),
            new Vector2(lipX, lipY),
            widest * 2f / ppu,
            World(lipRow + headroomPx));
    }

    /// <summary>Half of the interior's width along one pixel row.</summary>
    public static float HalfWidthAt(IShape interior, float row)
    {
        // Only the right half is scanned, so the outline must be symmetric about the centre. The
        // result is a multiple of 0.25 px, and 0 for a row that lies wholly outside.
        const float centre = TubeSkin.Width / 2f;
        var half = 0f;
        for (var x = 0f; x < centre; x += Step)
            if (interior.Distance(new Vector2(centre + x, row)) <= 0f) half = x;
        return half;
    }
}
