/*
 * Paints a speaker's features for one expression onto the portrait's surface, in 640×900 drawing
 * units with the face centred on x 320. Paint is the way in; it runs after the head is drawn and
 * before the front hair, so a fringe can fall over the brows. Colours come from the look and
 * offsets from the expression, and nothing is kept between calls. The default arms of the switches
 * include Smile and would also take any new expression.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>Eyes, brows, nose, mouth and cheeks for each expression. Speakers look a little to their right (the viewer's left).</summary>
internal static class FacePainter
{
    private const float EyeY = 378f;
    /// <summary>
    /// Half the distance between the eyes: they sit at x 250 and 390. The glasses are drawn to
    /// match, with lenses at 252 and 388, so move both together.
    /// </summary>
    private const float EyeSpread = 70f;
    /// <summary>
    /// Added to both irises alike, not mirrored, so the two eyes look the same way.
    /// </summary>
    private const float Gaze = -6f;
    private static readonly Color MouthInside = Color.FromHex("#8C2F3A");
    private static readonly Color Tongue = Color.FromHex("#F08A96");
    private static readonly Color Blush = Color.FromHex("#FF8A9A");

    public static void Paint(Surface s, SpeakerLook look, Expression face)
    {
        Cheeks(s, look, face);
        foreach (var side in new[] { -1f, 1f }) Eye(s, look, face, new Vector2(320 + side * EyeSpread, EyeY));
        foreach (var side in new[] { -1f, 1f }) Brow(s, look, face, side);
        Nose(s, look);
        Mouth(s, look, face);
    }

    private static void Cheeks(Surface s, SpeakerLook look, Expression face)
    {
        var alpha = face == Expression.Happy ? 0.5f : 0.3f;
        foreach (var x in new[] { 236f, 404f }) s.Shadow(new EllipseShape(new Vector2(x, 448), new Vector2(30, 14)), Blush.WithAlpha(alpha), 8);
        if (!look.Freckles) return;
        // Starting from the same 7 on each call keeps the freckles in place from one expression to
        // the next. The second cheek continues the sequence and so gets its own pattern.
        var dots = new Noise.Sequence(7);
        foreach (var x in new[] { 236f, 404f })
            for (var i = 0; i < 6; i++)
                s.Fill(new CircleShape(new Vector2(x + dots.Range(-26, 26), 432 + dots.Range(-8, 10)), 3.2f), Palette.Darken(look.Skin, 0.72f).WithAlpha(0.8f));
    }

    private static void Eye(Surface s, SpeakerLook look, Expression face, Vector2 c)
    {
        if (face == Expression.Happy)
        {
            s.Fill(new RingSectorShape(c + new Vector2(0, 12), 22, 30, 0.45f, 2.7f), Palette.Darken(look.Hair, 0.45f));
            return;
        }
        var height = face switch { Expression.Surprised => 38f, Expression.Worried => 29f, _ => 33f };
        var white = new EllipseShape(c, new Vector2(38, height));
        s.Fill(white, Color.White);
        var irisRadius = face == Expression.Surprised ? 21f : 26f;
        var iris = new Vector2(c.X + Gaze, c.Y + 3);
        var irisPaint = new RadialGradient(iris - new Vector2(0, 8), irisRadius * 1.4f, new GradientStops(Palette.Lighten(look.Eyes, 0.35f), look.Eyes, Palette.Darken(look.Eyes, 0.6f)));
        // The clip matters for Worried: the iris ends 29 below the centre, while the white, 29 at
        // its tallest, is slightly shorter there because the gaze shifts the iris sideways.
        s.FillClipped(new CircleShape(iris, irisRadius), white, irisPaint);
        s.FillClipped(new CircleShape(iris, irisRadius * 0.45f), white, Color.FromHex("#1E1526"));
        s.Fill(new CircleShape(iris + new Vector2(-8, -10), 8f), Color.White);
        s.Fill(new CircleShape(iris + new Vector2(7, 7), 3f), Color.White.WithAlpha(0.85f));
        var lash = new IntersectionShape(new OutlineShape(white, 7), new HalfPlaneShape(c.Y - 6, keepBelow: false));
        s.Fill(lash, Color.FromHex("#2A1D2E"));
        if (face == Expression.Worried) s.Fill(new IntersectionShape(new OutlineShape(white, 3), new HalfPlaneShape(c.Y + 14, keepBelow: true)), Palette.Darken(look.Skin, 0.7f));
    }

    private static void Brow(Surface s, SpeakerLook look, Expression face, float side)
    {
        var x = 320 + side * EyeSpread;
        var y = face switch { Expression.Surprised => 300f, Expression.Worried => 322f, _ => 318f };
        // Offsets from y, negative being higher. Worried lifts the inner end to 306 and drops the
        // outer one to 328, which gives the slant.
        var inner = face switch { Expression.Worried => -16f, Expression.Surprised => -4f, Expression.Happy => -2f, _ => 0f };
        var outer = face == Expression.Worried ? 6f : -4f;
        // The side points away from the nose, so subtracting goes inwards: for -1, x is 250, the
        // inner end 280 and the outer end 218.
        var innerX = x - side * 30;
        var outerX = x + side * 32;
        var colour = Palette.Darken(look.Hair, look.Style == HairStyle.SweptBack ? 0.7f : 0.75f);
        s.Fill(new CapsuleShape(new Vector2(innerX, y + inner), new Vector2(outerX, y + outer), 7.5f, 5.5f), colour);
    }

    private static void Nose(Surface s, SpeakerLook look) =>
        s.Fill(new CapsuleShape(new Vector2(326, 420), new Vector2(316, 440), 5.5f), Palette.Darken(look.Skin, 0.78f).WithAlpha(0.7f));

    private static void Mouth(Surface s, SpeakerLook look, Expression face)
    {
        // Ten units lower under a moustache, which is painted later around row 462.
        var y = look.Moustache ? 492f : 482f;
        switch (face)
        {
            case Expression.Happy:
                // The cut at y - 6 gives the mouth a flat upper edge, and the ellipse ends at y +
                // 30. The teeth fill the top 8 units; the tongue would reach y + 34 and is
                // clipped.
                var open = new IntersectionShape(new EllipseShape(new Vector2(320, y - 4), new Vector2(42, 34)), new HalfPlaneShape(y - 6, keepBelow: true));
                s.Fill(new OffsetShape(open, 3), Palette.Darken(look.Lips, 0.6f));
                s.Fill(open, MouthInside);
                s.FillClipped(new EllipseShape(new Vector2(320, y + 22), new Vector2(24, 12)), open, Tongue);
                s.FillClipped(new HalfPlaneShape(y + 2, keepBelow: false), open, Color.White);
                break;
            case Expression.Surprised:
                var o = new EllipseShape(new Vector2(320, y + 6), new Vector2(15, 19));
                s.Fill(new OffsetShape(o, 3), Palette.Darken(look.Lips, 0.6f));
                s.Fill(o, MouthInside);
                break;
            case Expression.Worried:
                s.Fill(new RingSectorShape(new Vector2(320, y + 22), 20, 26, 0.6f, 2.55f), Palette.Darken(look.Lips, 0.8f));
                break;
            default:
                // This arc is centred above the mouth and uses its lower side, so the corners turn
                // up. Worried centres its arc below and uses the upper side.
                s.Fill(new RingSectorShape(new Vector2(320, y - 22), 26, 33, 3.6f, 5.85f), look.Lips);
                break;
        }
    }
}
