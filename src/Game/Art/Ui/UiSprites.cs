/*
 * Draws the interface sprites in code and lists them as recipes in one group. Each recipe draws on
 * a fresh surface, layering from back to front, and ends in Make, which adds the pivot, scale and
 * slice borders. Shapes are placed in pixels with y growing downwards, so geometry, gradient ends
 * and borders depend on each other and must be changed together.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;

namespace SandSort.Game.Art.Ui;

/// <summary>
/// Buttons, panels and bars as 9-slice sprites, at 100 px per unit so one pixel is one canvas reference
/// unit at native size. The borders (left, bottom, right, top) keep the rounded corners, shadows and
/// lips unstretched.
/// </summary>
public static class UiSprites
{
    public const float PixelsPerUnit = 100f;

    /// <summary>
    /// Apart from the coloured buttons, which pass their name along, each name is repeated in the
    /// drawing method's Make call; rename both together.
    /// </summary>
    public static SpriteGroup Group { get; } = new("Interface",
    [
        Button("Button/Green", Palette.Green),
        Button("Button/Blue", Palette.Blue),
        Button("Button/Orange", Palette.Orange),
        Button("Button/Red", Palette.Red),
        Button("Button/Grey", Palette.Grey),
        new("Button/Round", RoundButton),
        new("Panel/Dialog", Dialog),
        new("Panel/Header", Header),
        new("Panel/Pill", Pill),
        new("Panel/Dim", Dim),
        new("Bar/Back", BarBack),
        new("Bar/Fill", BarFill),
    ]);

    private static SpriteRecipe Button(string name, Color colour) => new(name, () =>
    {
        const int w = 200, h = 120;
        var s = new Surface(w, h);
        // The face is centred at 50 and 80 high, so it spans y 10 to 90, the gradient's ends. The
        // lip reaches 97, leaving the rest of the 120 px for the shadow.
        GlossyFace.Paint(s, Sdf.RoundRect(w / 2f, 50, w - 24, 80, 36), colour, 10, 90, 7);
        return Make(name, s, new Vector4(50, 46, 50, 44));
    });

    private static Sprite RoundButton()
    {
        const int size = 148;
        var s = new Surface(size, size);
        GlossyFace.Paint(s, Sdf.Circle(size / 2f, 66, 58), Color.FromHex("#F4F7FF"), 8, 124, 7);
        // Stroked after the glossy face so that the gloss does not cover the rim.
        s.Stroke(Sdf.Circle(size / 2f, 66, 58), 2f, Color.FromHex("#C9D3EA"));
        // Zero borders mean no slicing: a circle has no straight part that could stretch.
        return Make("Button/Round", s, Vector4.Zero);
    }

    private static Sprite Dialog()
    {
        const int size = 260;
        var s = new Surface(size, size);
        var card = Sdf.RoundRect(size / 2f, size / 2f - 6, size - 44, size - 52, 52);
        s.Shadow(card, new Color(0.1f, 0.12f, 0.3f, 0.32f), 16, 0, 8);
        s.Fill(card.Moved(0, 6), Color.FromHex("#D5DDF0"));
        s.Fill(card, LinearGradient.Vertical(20, size - 30, new GradientStops(Color.FromHex("#FFFFFF"), Color.FromHex("#F2F5FC"))));
        s.Stroke(card.Grow(-7), 2f, Color.FromHex("#E3E9F7"));
        // The card spans x 22 to 238 and y 20 to 228 with 52 px corners. These end 74 px from the
        // sides, 72 from the top and 84 from the bottom, just inside the borders; the card sits 6
        // px high, hence the larger bottom border.
        return Make("Panel/Dialog", s, new Vector4(80, 86, 80, 80));
    }

    private static Sprite Header()
    {
        const int w = 440, h = 130;
        var s = new Surface(w, h);
        var dark = Palette.Darken(Palette.Pink, 0.72f);
        // The ribbon tails are drawn before the band so that it covers their inner ends. The side
        // factor mirrors them around centres at x 50 and 390.
        foreach (var side in new[] { -1f, 1f })
        {
            var cx = w / 2f + side * 170;
            var tail = Sdf.Polygon(cx - 40, 38, cx + 40, 38, cx + 40 + side * 8, 104, cx - 40 + side * 8, 104);
            // Cuts a V into the outer edge; on the left its tip is at x 30.
            var notched = tail.Minus(Sdf.Polygon(cx + side * 48, 38, cx + side * 48, 104, cx + side * 20, 71));
            s.Shadow(notched, Palette.Shadow, 5, 0, 4);
            s.Fill(notched, Palette.Darken(Palette.Pink, 0.85f));
            // The dark triangle is the ribbon's fold. It starts at y 92, and the band, ending at
            // 94, hides its top edge.
            s.Fill(Sdf.Polygon(cx - side * 40, 92, cx - side * 14, 92, cx - side * 40, 108), dark);
        }
        var band = Sdf.RoundRect(w / 2f, 58, w - 110, 72, 18);
        s.Shadow(band, Palette.Shadow, 6, 0, 5);
        s.Fill(band, LinearGradient.Vertical(22, 94, new GradientStops(Palette.Lighten(Palette.Pink, 0.3f), Palette.Pink, Palette.Darken(Palette.Pink, 0.9f))));
        s.Fill(band.Grow(-6).And(Sdf.Above(52)), Color.White.WithAlpha(0.22f));
        s.Stroke(band.Grow(-5), 2f, Color.White.WithAlpha(0.45f));
        // The left tail ends at x 90 and the band's corner at 73, so a 130 px side border keeps
        // both unstretched.
        return Make("Panel/Header", s, new Vector4(130, 30, 130, 30));
    }

    private static Sprite Pill()
    {
        const int w = 170, h = 76;
        var s = new Surface(w, h);
        // A radius of half the height makes the ends semicircles. They finish 36 px in, within the
        // 38 px side borders.
        var pill = Sdf.RoundRect(w / 2f, 36, w - 16, 56, 28);
        s.Shadow(pill, Palette.Shadow.WithAlpha(0.2f), 6, 0, 4);
        s.Fill(pill, Color.White);
        s.InnerShade(pill, new Color(0.6f, 0.65f, 0.8f, 0.35f), 6);
        return Make("Panel/Pill", s, new Vector4(38, 36, 38, 36));
    }

    /// <summary>
    /// Uniform white, so stretching it to any size shows no distortion.
    /// </summary>
    private static Sprite Dim()
    {
        var s = new Surface(8, 8);
        s.Clear(Color.White);
        return Make("Panel/Dim", s, new Vector4(2, 2, 2, 2));
    }

    private static Sprite BarBack()
    {
        const int w = 200, h = 44;
        var s = new Surface(w, h);
        var track = Sdf.RoundRect(w / 2f, h / 2f, w - 4, 36, 18);
        s.Fill(track, Color.FromHex("#2E3A59").WithAlpha(0.28f));
        s.InnerShade(track, Color.FromHex("#1B2440").WithAlpha(0.45f), 7);
        // The light rim is limited to the lower half, so the track looks sunken.
        s.FillClipped(track.Outline(2f), Sdf.Below(h / 2f), Color.White.WithAlpha(0.5f));
        return Make("Bar/Back", s, new Vector4(22, 20, 22, 20));
    }

    private static Sprite BarFill()
    {
        const int w = 200, h = 44;
        var s = new Surface(w, h);
        // On the same canvas size as the track, this shape is 3 px smaller on each side, so the
        // track shows around it when both are laid out alike.
        var fill = Sdf.RoundRect(w / 2f, h / 2f, w - 10, 30, 15);
        s.Fill(fill, LinearGradient.Vertical(7, 37, new GradientStops(Color.FromHex("#B8F56A"), Color.FromHex("#5BD33C"), Color.FromHex("#3BA82E"))));
        // The highlight's straight part runs from x 22 to 178, exactly between the side borders,
        // so its round ends are not stretched.
        s.Fill(Sdf.Capsule(22, 14, w - 22, 14, 4), Color.White.WithAlpha(0.55f));
        return Make("Bar/Fill", s, new Vector4(22, 20, 22, 20));
    }

    private static Sprite Make(string name, Surface s, Vector4 border) =>
        new(name, s.ToImage(name), new Vector2(0.5f, 0.5f), PixelsPerUnit, border);
}
