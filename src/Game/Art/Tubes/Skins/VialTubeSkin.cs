/*
 * Gives the shared tube glass a slim body and swaps its rounded rim for a metal collar.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin3: a slim vial with a nearly flat bottom and a silver collar at the mouth.</summary>
public sealed class VialTubeSkin : TubeSkin
{
    protected override float Wall => 5f;
    protected override Color Edge => Color.FromHex("#9A86C8");
    protected override Color Tint => Color.FromHex("#EDE4FF");
    /// <summary>
    /// The base class adds 7 px of base and the 5 px wall below this, so the glass ends at row 538
    /// of 540; a lower bottom would soon leave the frame.
    /// </summary>
    protected override IShape Interior { get; } = Body(52, 526, 16);

    protected override void DrawRim(Surface s)
    {
        var half = LipHalfWidth + Wall + 4f;
        // Spans rows 30 to 50 around the lip at 36, and 61 px (52 + 5 + 4) to each side of the
        // centre.
        var collar = Sdf.Box(CentreX - half, LipRow - 6, half * 2, 20, 4, 4);
        s.Fill(collar, LinearGradient.Horizontal(CentreX - half, CentreX + half, new GradientStops(
            Color.FromHex("#8E93A6"), Color.FromHex("#F4F6FB"), Color.FromHex("#C3C8D6"), Color.FromHex("#7C8194"))));
        s.Stroke(collar, 1.6f, Color.FromHex("#5D6175"));
        s.Fill(Sdf.Capsule(CentreX - half + 3, LipRow + 8, CentreX + half - 3, LipRow + 8, 1f), Color.FromHex("#5D6175").WithAlpha(0.5f));
    }
}
