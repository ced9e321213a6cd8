using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>The portraits' shared manner: shapes filled over a soft ink outline, with a gentle top-lit gradient.</summary>
internal static class PortraitInk
{
    public const float OutlineWidth = 4f;

    public static Color InkOf(Color c) => Palette.Darken(c, 0.52f).WithAlpha(0.9f);

    /// <summary>Fills <paramref name="shape"/> with <paramref name="paint"/> over an outline in a darker tone of <paramref name="colour"/>.</summary>
    public static void Outlined(Surface s, IShape shape, Color colour, IPaint? paint = null)
    {
        s.Fill(new OffsetShape(shape, OutlineWidth), InkOf(colour));
        s.Fill(shape, paint ?? new SolidPaint(colour));
    }

    /// <summary>A vertical gradient from a lighter to a darker tone of <paramref name="c"/> between two rows.</summary>
    public static LinearGradient TopLit(Color c, float top, float bottom) =>
        LinearGradient.Vertical(top, bottom, new GradientStops(Palette.Lighten(c, 0.18f), c, Palette.Darken(c, 0.86f)));
}
