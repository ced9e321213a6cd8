using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Ui;

/// <summary>
/// The soft, raised look of buttons and badges: a drop shadow, a darker lip under the face, a vertical
/// gradient on the face and a glossy band across its upper half.
/// </summary>
public static class GlossyFace
{
    /// <param name="face">The face outline when pressed flat.</param>
    /// <param name="top">Top of the face, for the gradient.</param>
    /// <param name="bottom">Bottom of the face, for the gradient.</param>
    /// <param name="depth">How far the darker lip shows under the face, in pixels.</param>
    public static void Paint(Surface s, IShape face, Color colour, float top, float bottom, float depth)
    {
        s.Shadow(face, Palette.Shadow, depth + 4f, 0f, depth + 3f);
        s.Fill(face.Moved(0, depth), Palette.Darken(colour, 0.72f));
        s.Fill(face, LinearGradient.Vertical(top, bottom, new GradientStops(
            (0f, Palette.Lighten(colour, 0.28f)), (0.55f, colour), (1f, Palette.Darken(colour, 0.9f)))));
        s.InnerShade(face, Palette.Darken(colour, 0.75f).WithAlpha(0.35f), 5f);
        var height = bottom - top;
        var gloss = face.Grow(-height * 0.09f).And(Sdf.Above(top + height * 0.48f));
        s.Fill(gloss, LinearGradient.Vertical(top, top + height * 0.48f, new GradientStops(
            Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.12f))));
    }
}
