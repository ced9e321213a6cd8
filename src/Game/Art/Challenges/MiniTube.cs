using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Challenges;

/// <summary>A small glass tube with layers of sand, for pictures: a round-bottomed glass with a lip, a soft shine and grainy sand.</summary>
internal static class MiniTube
{
    /// <param name="bottom">The y of the tube's lowest point.</param>
    /// <param name="layers">Sand types, bottom first.</param>
    /// <param name="capacity">Layers a full tube holds.</param>
    public static void Draw(Surface s, float cx, float bottom, float width, float height, int[] layers, int capacity)
    {
        var top = bottom - height;
        var glass = Sdf.Box(cx - width / 2f, top, width, height, width * 0.12f, width / 2f);
        var inside = glass.Grow(-Math.Max(3f, width * 0.07f));
        s.Shadow(glass, new Color(0.1f, 0.1f, 0.3f, 0.25f), 5, 0, 4);
        s.Fill(glass, Color.White.WithAlpha(0.35f));
        Sand(s, inside, cx, top, bottom, width, height, layers, capacity);
        s.Stroke(glass, Math.Max(2f, width * 0.05f), Color.White.WithAlpha(0.9f));
        var shine = Sdf.Capsule(cx - width * 0.24f, top + height * 0.16f, cx - width * 0.24f, bottom - height * 0.22f, Math.Max(2f, width * 0.06f));
        s.Fill(shine, Color.White.WithAlpha(0.55f));
        s.Fill(Sdf.RoundRect(cx, top + 2, width * 1.2f, Math.Max(6f, width * 0.14f), width * 0.07f), Color.White.WithAlpha(0.95f));
    }

    private static void Sand(Surface s, IShape inside, float cx, float top, float bottom, float width, float height, int[] layers, int capacity)
    {
        var fillTop = top + height * 0.14f;
        var unit = (bottom - fillTop) / capacity;
        for (var i = 0; i < Math.Min(layers.Length, capacity); i++)
        {
            var lower = bottom - i * unit;
            var band = Sdf.Box(cx - width, lower - unit - 0.5f, width * 2, unit + (i == 0 ? width : 1f), 0, 0);
            var colour = ArtKit.SandColor(layers[i]);
            s.FillClipped(band, inside, LinearGradient.Horizontal(cx - width / 2f, cx + width / 2f,
                new GradientStops(Ui.Palette.Lighten(colour, 0.18f), colour, Ui.Palette.Darken(colour, 0.85f))));
        }
    }
}
