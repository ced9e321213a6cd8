/*
 * Adds a grainy white frost to the shared tube glass, over the walls and in a band below the
 * mouth. Both go through one helper that varies the opacity of white paint with noise taken at
 * each pixel's position.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin5: frosted pink glass, sand-blasted walls and a frosted band above the sand.</summary>
public sealed class FrostedTubeSkin : TubeSkin
{
    protected override float Wall => 7f;
    protected override Color Edge => Color.FromHex("#D08AA8");
    protected override Color Tint => Color.FromHex("#FFE1EC");
    protected override IShape Interior { get; } = Body(62, 522, 38);

    protected override void PaintWalls(Surface s)
    {
        // The base walls come first, since the frost is translucent and lies over them.
        base.PaintWalls(s);
        Frost(s, Walls.Grow(1f), 0.45f);
    }

    protected override void DecorateGlass(Surface s)
    {
        // Covers rows 40 to 62, which ends just above the full-sand level at row 66 (lip 36 +
        // headroom 30).
        var band = Interior.And(Sdf.Box(0, LipRow + 4, Width, 22, 0, 0));
        Frost(s, band, 0.32f);
        s.FillClipped(Sdf.Box(0, LipRow + 25, Width, 1.5f, 0, 0), Interior, Color.White.WithAlpha(0.7f));
        // Frosted snowflake-like dots at the bottom of the wall.
        var rnd = new Noise.Sequence(5);
        for (var i = 0; i < 6; i++)
            s.FillClipped(Sdf.Star(CentreX + rnd.Range(-50, 50), rnd.Range(440, 510), 4.5f, 1.8f, 4), Interior, Color.White.WithAlpha(0.35f));
    }

    private static void Frost(Surface s, IShape area, float strength)
    {
        var white = new SolidPaint(Color.White);
        s.Cover(area.Bounds, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p, _) =>
        {
            var grain = Noise.Hash((int)p.X, (int)p.Y, 77) * 0.6f + Noise.Value(p.X, p.Y, 3f, 78) * 0.4f;
            // Grain 0 keeps 0.55 of the strength and grain 1 keeps it all, so a strength of 0.45
            // runs from about 0.25 to 0.45. The coverage factor fades the frost out at the area's
            // edge.
            return Smooth.Coverage(area.Distance(p)) * strength * (0.55f + 0.45f * grain);
        }, white);
    }
}
