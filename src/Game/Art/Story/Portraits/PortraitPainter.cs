/*
 * Draws one speaker with one expression on a new surface, in 640×900 units that the surface scales
 * down to pixels. Paint fixes the order: body, back hair, head, features, front hair, extras. Each
 * step paints over the last, so the order decides what hides what. The look supplies the colours
 * and switches optional parts on, while positions are fixed numbers that must agree between steps,
 * such as the ears with the hoops and the glasses.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>
/// Paints a speaker's bust, head and shoulders, laid out on a transparent 640×900 picture and drawn at
/// <see cref="Resolution"/> of that (about the largest size a portrait takes on screen): clothes, neck, hair
/// behind, ears, face, the expression, hair in front and the speaker's extras, each over a soft outline.
/// </summary>
internal static class PortraitPainter
{
    /// <summary>The layout's size, in drawing units (the size the plot's layout places a portrait at).</summary>
    public const int Width = 640;
    public const int Height = 900;

    /// <summary>Pixels per drawing unit: a shown portrait is at most about 390×550 screen pixels.</summary>
    public const float Resolution = 0.6f;

    /// <summary>
    /// Works out at 640 × 0.6 = 384, and the height at 540. The cast cuts off any fraction another
    /// resolution might leave.
    /// </summary>
    public const int PixelWidth = (int)(Width * Resolution);
    public const int PixelHeight = (int)(Height * Resolution);
    /// <summary>The highest row any hair style, bun or band reaches; the face and hair keep below it.</summary>
    public const int HeadTop = 80;
    /// <summary>The lowest row of the chin; the neck and body stand below it.</summary>
    public const int ChinBottom = 540;
    private static readonly Color Ink = Color.FromHex("#2A1D2E");

    public static Surface Paint(SpeakerLook look, Expression face)
    {
        var s = new Surface(PixelWidth, PixelHeight, Resolution);
        Body(s, look);
        // Comes after the body so that long hair falls over the shoulders, and before the head so
        // that it stays behind the face and ears.
        HairPainter.Back(s, look);
        Head(s, look);
        FacePainter.Paint(s, look, face);
        HairPainter.Front(s, look);
        // Comes last so that glasses and flower lie on top of the front hair.
        Extras(s, look);
        return s;
    }

    private static void Body(Surface s, SpeakerLook look)
    {
        // The hood goes under the rest: torso and neck then cover its middle, and only the roll
        // around the neck stays visible.
        if (look.Hoodie) Hood(s, look);
        var torso = new EllipseShape(new Vector2(320, 910), new Vector2(300, 320));
        PortraitInk.Outlined(s, torso, look.Top, PortraitInk.TopLit(look.Top, 590, 900));
        var neck = new CapsuleShape(new Vector2(320, 470), new Vector2(320, 600), 54);
        PortraitInk.Outlined(s, neck, look.Skin);
        // The chin's shadow, rows 470 to 570. The head later covers its upper part, and the clip
        // keeps it on the neck.
        s.FillClipped(new EllipseShape(new Vector2(320, 520), new Vector2(80, 50)), neck, Palette.Darken(look.Skin, 0.82f));
        var neckline = new EllipseShape(new Vector2(320, 598), new Vector2(74, 44));
        // Clipped because the ellipse starts at 554, above the torso's top at 590; unclipped, skin
        // would spill out beside the neck.
        s.FillClipped(neckline, torso, look.Skin);
        s.FillClipped(new OutlineShape(neckline, 5), torso, PortraitInk.InkOf(look.Top));
        if (look.Collar) Collar(s, look);
        if (look.Hoodie) Strings(s);
    }

    private static void Hood(Surface s, SpeakerLook look)
    {
        var hood = new EllipseShape(new Vector2(320, 610), new Vector2(190, 80));
        PortraitInk.Outlined(s, hood, Palette.Darken(look.Top, 0.88f));
    }

    private static void Strings(Surface s)
    {
        foreach (var x in new[] { 292f, 348f })
        {
            // The lower ends spread 6 units outwards, from 292 to 286 and from 348 to 354. The
            // bead repeats the same expression and must stay equal to it to hang on its string.
            s.Fill(new CapsuleShape(new Vector2(x, 640), new Vector2(x + (x < 320 ? -6 : 6), 760), 6), Color.White);
            s.Fill(new CircleShape(new Vector2(x + (x < 320 ? -6 : 6), 766), 9), Color.White);
        }
    }

    private static void Collar(Surface s, SpeakerLook look)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var flap = new PolygonShape(new(320 + side * 8, 618), new(320 + side * 96, 572), new(320 + side * 70, 662));
            PortraitInk.Outlined(s, flap, look.Accent);
        }
    }

    private static void Head(Surface s, SpeakerLook look)
    {
        // Ears are painted before the face, which then covers their inner part and makes them look
        // attached.
        foreach (var x in new[] { 176f, 464f })
        {
            var ear = new EllipseShape(new Vector2(x, 372), new Vector2(24, 36));
            PortraitInk.Outlined(s, ear, look.Skin);
            s.Fill(new EllipseShape(new Vector2(x, 372), new Vector2(10, 18)), Palette.Darken(look.Skin, 0.85f));
        }
        if (look.Hoops) Hoops(s, look);
        var face = new UnionShape([new EllipseShape(new Vector2(320, 330), new Vector2(150, 168)), new EllipseShape(new Vector2(320, 448), new Vector2(90, 76))], 72);
        PortraitInk.Outlined(s, face, look.Skin, PortraitInk.TopLit(look.Skin, 180, 540));
    }

    /// <summary>
    /// With its centre at 432 and a radius of 24, a hoop meets the ear's lower end at 408. The
    /// thinner accent ring over the darker one leaves a dark rim.
    /// </summary>
    private static void Hoops(Surface s, SpeakerLook look)
    {
        foreach (var x in new[] { 172f, 468f })
        {
            s.Fill(new OutlineShape(new CircleShape(new Vector2(x, 432), 24), 7), Palette.Darken(look.Accent, 0.7f));
            s.Fill(new OutlineShape(new CircleShape(new Vector2(x, 432), 24), 4), look.Accent);
        }
    }

    private static void Extras(Surface s, SpeakerLook look)
    {
        if (look.Moustache) Moustache(s, look);
        if (look.Glasses) Glasses(s);
        if (look.BowTie) BowTie(s, look);
        if (look.Flower) Flower(s, look);
    }

    private static void Moustache(Surface s, SpeakerLook look)
    {
        var left = new TransformedShape(new EllipseShape(new Vector2(288, 462), new Vector2(40, 17)), new Vector2(288, 462), 0.25f, Vector2.Zero);
        var right = new TransformedShape(new EllipseShape(new Vector2(352, 462), new Vector2(40, 17)), new Vector2(352, 462), -0.25f, Vector2.Zero);
        // Merging the halves first gives one outline around both; outlined one by one, a line
        // would cross the middle.
        PortraitInk.Outlined(s, new UnionShape([left, right], 12), look.Hair);
    }

    private static void Glasses(Surface s)
    {
        foreach (var x in new[] { 252f, 388f })
        {
            var lens = new RoundedRectShape(new Vector2(x, 380), new Vector2(54, 42), 20);
            s.Fill(lens, Color.White.WithAlpha(0.14f));
            s.Fill(new OutlineShape(lens, 7), Ink);
        }
        // The bridge joins the lenses' inner edges, 252 + 54 = 306 and 388 - 54 = 334. The arms
        // start at the outer edges, 198 and 442, and end at the ears.
        s.Fill(new CapsuleShape(new Vector2(306, 372), new Vector2(334, 372), 4), Ink);
        s.Fill(new CapsuleShape(new Vector2(198, 372), new Vector2(174, 362), 4), Ink);
        s.Fill(new CapsuleShape(new Vector2(442, 372), new Vector2(466, 362), 4), Ink);
    }

    private static void BowTie(Surface s, SpeakerLook look)
    {
        foreach (var side in new[] { -1f, 1f })
            PortraitInk.Outlined(s, new PolygonShape(new(320, 640), new(320 + side * 62, 610), new(320 + side * 62, 672)), look.Accent);
        PortraitInk.Outlined(s, new CircleShape(new Vector2(320, 640), 14), Palette.Darken(look.Accent, 0.85f));
    }

    private static void Flower(Surface s, SpeakerLook look)
    {
        var centre = new Vector2(436, 196);
        for (var i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn puts the first petal straight up, since y grows
            // downwards. Neighbours overlap, so a later petal lies over the one before.
            var a = i * MathF.Tau / 5 - MathF.PI / 2;
            PortraitInk.Outlined(s, new CircleShape(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 22, 18), look.Accent);
        }
        s.Fill(new CircleShape(centre, 12), Palette.Gold);
    }
}
