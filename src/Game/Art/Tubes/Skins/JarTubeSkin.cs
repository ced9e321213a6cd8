/*
 * Turns the shared tube glass into a thick-walled jar by replacing the rim with two screw threads
 * and a flat lip, and by adding a light line in the base.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin2: a square jar with thick walls, small corner radii and a threaded neck.</summary>
public sealed class JarTubeSkin : TubeSkin
{
    protected override float Wall => 9f;
    protected override Color Edge => Color.FromHex("#7E8FB8");
    protected override Color Tint => Color.FromHex("#E4ECFF");
    /// <summary>
    /// The small radius leaves the bottom flat for 46 px on each side of the centre, enough for the
    /// bevel light's 40.
    /// </summary>
    protected override IShape Interior { get; } = Body(64, 520, 18);

    protected override void DrawRim(Surface s)
    {
        var half = LipHalfWidth + Wall + 2f;
        for (var i = 0; i < 2; i++)
        {
            // The threads are centred on rows 46 and 57; at 7 px high they leave 4 px between
            // them, and the upper one starts just under the lip, which ends at row 41.
            var y = LipRow + 10 + i * 11;
            var thread = Sdf.RoundRect(CentreX, y, half * 2 + 6, 7, 3.5f);
            s.Fill(thread, LinearGradient.Vertical(y - 4, y + 4, new GradientStops(Color.White.WithAlpha(0.9f), Tint.WithAlpha(0.7f))));
            s.Stroke(thread, 1.5f, Edge.WithAlpha(0.8f));
        }
        var lip = Sdf.RoundRect(CentreX, LipRow, half * 2, 10, 4f);
        s.Fill(lip, Color.White.WithAlpha(0.9f));
        s.Stroke(lip, 2f, Edge.WithAlpha(0.9f));
    }

    protected override void DecorateGlass(Surface s)
    {
        // Bevel light on the thick bottom.
        s.FillClipped(Sdf.Capsule(CentreX - 40, 524, CentreX + 40, 524, 2f), Outer, Color.White.WithAlpha(0.7f));
    }
}
