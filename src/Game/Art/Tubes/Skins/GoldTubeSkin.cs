/*
 * Dresses the shared tube glass with a gold rim, a collar under it and a foot, all shaded with one
 * set of gradient stops. The base class calls the rim step and then the decoration step, after the
 * walls and highlights, so the gold lies over the glass.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin6: a clear round-bottomed tube with a polished gold rim, collar band and foot.</summary>
public sealed class GoldTubeSkin : TubeSkin
{
    private static readonly GradientStops GoldStops = new(
        Color.FromHex("#A8731E"), Color.FromHex("#FFE38A"), Color.FromHex("#E9B440"), Color.FromHex("#FFF2BF"), Color.FromHex("#B27A1C"));

    protected override Color Edge => Color.FromHex("#B58A3C");
    protected override Color Tint => Color.FromHex("#FFF6DA");
    /// <summary>
    /// Ending at row 504 leaves room for the foot, whose ellipse reaches about row 527 of 540.
    /// </summary>
    protected override IShape Interior { get; } = Body(58, 504, 58);

    protected override void DrawRim(Surface s)
    {
        var half = LipHalfWidth + Wall + 6f;
        var rim = Sdf.RoundRect(CentreX, LipRow, half * 2, 16, 8);
        s.Shadow(rim, new Color(0.4f, 0.25f, 0f, 0.3f), 3f, 0, 2);
        s.Fill(rim, LinearGradient.Horizontal(CentreX - half, CentreX + half, GoldStops));
        s.Stroke(rim, 1.6f, Color.FromHex("#8A5A12"));
        s.Fill(Sdf.Capsule(CentreX - half + 8, LipRow - 3, CentreX + half - 8, LipRow - 3, 1.5f), Color.FromHex("#FFF8DC").WithAlpha(0.9f));
        var collar = Sdf.RoundRect(CentreX, LipRow + 22, (LipHalfWidth + Wall + 1) * 2, 6, 3);
        // The gradient spans the rim's half width of 70 px, not the collar's 65, so the bright
        // streaks line up on both.
        s.Fill(collar, LinearGradient.Horizontal(CentreX - half, CentreX + half, GoldStops));
    }

    protected override void DecorateGlass(Surface s)
    {
        var bottom = RowOf(Shape.InteriorBottomY);
        // Only the part of the ellipse around the tube's bottom is kept. Growing the cut by 1 px
        // less than the wall lets the gold overlap the glass edge, so no gap shows between them.
        var foot = Sdf.Ellipse(CentreX, bottom + 10, 40, 13).Minus(Interior.Grow(Wall - 1));
        s.Fill(foot, LinearGradient.Horizontal(CentreX - 40, CentreX + 40, GoldStops));
        s.Stroke(Sdf.Ellipse(CentreX, bottom + 10, 40, 13).Minus(Interior.Grow(Wall + 0.5f)), 1.4f, Color.FromHex("#8A5A12").WithAlpha(0.8f));
        foreach (var y in new[] { 150f, 300f })
            s.Fill(Sdf.Star(CentreX + LipHalfWidth + Wall * 0.5f, y, 5f, 1.6f, 4), Color.FromHex("#FFE9A0"));
    }
}
