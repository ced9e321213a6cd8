/*
 * Restyles the shared tube glass with a heavy rim and small bubbles. The base class paints the
 * walls and highlights first, then calls the rim, then the decorations, so the bubbles end up on
 * top of the front glass.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Tubes.Skins;

/// <summary>Skin4: blue-tinted bubble glass with a thick rolled rim and air bubbles caught in the walls.</summary>
public sealed class BubbleTubeSkin : TubeSkin
{
    protected override float Wall => 8f;
    protected override Color Edge => Color.FromHex("#4B92D6");
    protected override Color Tint => Color.FromHex("#BFE6FF");
    /// <summary>
    /// The bottom radius equals the half width, which makes a half-round bottom that starts to
    /// curve at row 462.
    /// </summary>
    protected override IShape Interior { get; } = Body(60, 522, 60);

    protected override void DrawRim(Surface s)
    {
        var half = LipHalfWidth + Wall + 4f;
        var rim = Sdf.Capsule(CentreX - half + 8, LipRow, CentreX + half - 8, LipRow, 9f);
        s.Fill(rim, LinearGradient.Vertical(LipRow - 9, LipRow + 9, new GradientStops(
            Color.White.WithAlpha(0.95f), Tint.WithAlpha(0.85f), Edge.WithAlpha(0.6f))));
        s.Stroke(rim, 2f, Darker(Edge, 0.8f));
        s.Fill(Sdf.Capsule(CentreX - half + 10, LipRow - 4, CentreX - 6, LipRow - 4, 2f), Color.White.WithAlpha(0.9f));
    }

    protected override void DecorateGlass(Surface s)
    {
        var rnd = new Noise.Sequence(44);
        var half = LipHalfWidth;
        for (var i = 0; i < 9; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // This is the middle of the wall, 60 + 4 = 64 px from the centre. With radii up to 3.8
            // a bubble fits the 8 px wall, and rows up to 430 keep it on the straight part.
            var x = CentreX + side * (half + Wall * 0.5f);
            var y = rnd.Range(80, 430);
            var r = rnd.Range(2.2f, 3.8f);
            DrawBubble(s, x, y, r);
        }
        DrawBubble(s, CentreX - 30, 470, 5f);
        DrawBubble(s, CentreX + 22, 300, 4f);
        DrawBubble(s, CentreX + 10, 150, 3f);
    }

    private void DrawBubble(Surface s, float x, float y, float r)
    {
        var bubble = Sdf.Circle(x, y, r);
        s.Fill(bubble, new RadialGradient(new System.Numerics.Vector2(x, y), r, new GradientStops(Tint.WithAlpha(0.05f), Color.White.WithAlpha(0.45f))));
        s.Stroke(bubble, 1.1f, Color.White.WithAlpha(0.8f));
        // The glint stays inside the bubble: its centre lies about 0.57r from the middle and its
        // own radius is 0.28r.
        s.Fill(Sdf.Circle(x - r * 0.4f, y - r * 0.4f, r * 0.28f), Color.White.WithAlpha(0.95f));
    }
}
