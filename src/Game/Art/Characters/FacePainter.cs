/*
 * Paints the pictures that lie over a character's face: her features, make-up, and the dirt,
 * dullness, blotches and mask of the care steps. Methods return a new layer and keep no state
 * between calls; nearly all start from NewFace, so their layers share one set of bounds and line
 * up. Within a layer, later fills cover earlier ones, so the order of calls matters. The rig
 * builder puts the layers into slots and may ask for one to be drawn again, so equal arguments
 * must give an equal picture.
 */
using SandSort.Engine;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Characters.Anatomy;

namespace SandSort.Game.Art.Characters;

/// <summary>The face's layers: eyes, the closed lids of a blink, brows, lips, blusher and eyeshadow, old smudged make-up.</summary>
public static class FacePainter
{
    /// <summary>
    /// Shared by the open eye's lashes and the closed lash line, so a blink does not change their
    /// colour.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#3A2A2E");

    /// <summary>
    /// The common canvas of the face layers. Changing these bounds changes the size of every
    /// picture made from it; FaceMask has bounds of its own.
    /// </summary>
    public static FigureLayer NewFace() => new(180, 150, 280, 300);

    /// <summary>
    /// Builds each eye from the white upwards: iris, darker inner disc, pupil, highlights, and the
    /// lashes last, over the edge of the white.
    /// </summary>
    public static FigureLayer Eyes(CharacterDesign d)
    {
        var f = NewFace();
        foreach (var side in Sides)
        {
            var x = Side(side, EyeDx);
            var white = f.Ellipse(x, EyeY, 30, 21);
            f.Fill(white, Color.FromHex("#FFFDFB"));
            // The discs are clipped to the white, so a larger or shifted iris cannot spill onto
            // the skin.
            f.FillClipped(f.Circle(x + side * 2, EyeY + 2, 17), white, d.Eyes);
            f.FillClipped(f.Circle(x + side * 2, EyeY + 6, 12), white, FigureLayer.Darken(d.Eyes, 0.7f));
            f.FillClipped(f.Circle(x + side * 2, EyeY + 3, 7.5f), white, Color.FromHex("#1E1418"));
            // The shift by side * 2 follows the iris, but the -6 is not mirrored, so both eyes
            // catch the light from the same direction.
            f.Fill(f.Circle(x + side * 2 - 6, EyeY - 4, 5), Color.White);
            f.Fill(f.Circle(x + side * 2 + 6, EyeY + 8, 2.4f), Color.White.WithAlpha(0.8f));
            f.Fill(Lash(f, x, side), Ink);
        }
        return f;
    }

    private static IShape Lash(FigureLayer f, float x, int side) => Sdf.Union(
        f.Ellipse(x, EyeY - 8, 34, 17).Minus(f.Ellipse(x, EyeY - 2, 33, 19)).And(f.Above(EyeY + 4)),
        f.Tapered(x + side * 30, EyeY - 10, x + side * 42, EyeY - 20, 3.5f, 1.2f));

    /// <summary>The lids of a blink: skin over the eye and a lash line curving down.</summary>
    public static FigureLayer Eyelids(CharacterDesign d)
    {
        var f = NewFace();
        foreach (var side in Sides)
        {
            var x = Side(side, EyeDx);
            // Larger than the white of the eye, 35 by 26 against 30 by 21, so the skin colour
            // hides it fully.
            f.Fill(f.Ellipse(x, EyeY - 2, 35, 26), d.Skin);
            f.Fill(f.Ellipse(x, EyeY + 2, 32, 12).Minus(f.Ellipse(x, EyeY - 3, 31, 12)).And(f.Below(EyeY - 2)), Ink);
        }
        return f;
    }

    /// <summary>
    /// Draws both brows in a darkened hair colour, so an option changes their shape but not their
    /// colour. The two-piece kinds use the same size on both sides of the bend, so the joint does
    /// not show. An unknown kind does not throw but gets the default soft brow.
    /// </summary>
    public static FigureLayer Brows(CharacterDesign d, string kind)
    {
        var f = NewFace();
        var colour = FigureLayer.Darken(d.Hair, 0.75f);
        foreach (var side in Sides)
        {
            var inner = Side(side, 24);
            var outer = Side(side, 82);
            switch (kind)
            {
                case BrowKinds.Bushy:
                    f.Fill(f.Tapered(inner, BrowY + 4, outer, BrowY - 2, 11, 8), colour);
                    for (var i = 0; i < 7; i++)
                        f.Fill(f.Capsule(inner + side * i * 9, BrowY - 6 + (i % 2) * 6, inner + side * (i * 9 + 6), BrowY - 14 + (i % 3) * 5, 2.2f), colour);
                    break;
                case BrowKinds.Arched:
                    f.Fill(f.Tapered(inner, BrowY + 2, Side(side, 60), BrowY - 12, 5.5f, 5), colour);
                    f.Fill(f.Tapered(Side(side, 60), BrowY - 12, outer, BrowY + 2, 5, 2.2f), colour);
                    break;
                case BrowKinds.Bold:
                    f.Fill(f.Tapered(inner, BrowY + 2, Side(side, 62), BrowY - 8, 9, 8), colour);
                    f.Fill(f.Tapered(Side(side, 62), BrowY - 8, outer, BrowY, 8, 3.5f), colour);
                    break;
                case BrowKinds.Straight:
                    f.Fill(f.Tapered(inner, BrowY - 2, outer, BrowY - 4, 6.5f, 3), colour);
                    break;
                default:
                    f.Fill(f.Tapered(inner, BrowY, Side(side, 58), BrowY - 7, 6, 5), colour);
                    f.Fill(f.Tapered(Side(side, 58), BrowY - 7, outer, BrowY, 5, 2.2f), colour);
                    break;
            }
        }
        return f;
    }

    /// <summary>Lips in a colour: a fuller lower lip, a highlight, and (unless she is glum) a smile lifting the corners.</summary>
    public static FigureLayer Lips(Color colour, bool glossy, bool smile = true)
    {
        var f = NewFace();
        // Two overlapping ellipses leave a dip in the middle of the upper lip. It is painted after
        // the lower lip, and the dark parting then covers the seam between them.
        var upper = Sdf.Union(f.Ellipse(Mid - 13, MouthY - 4, 21, 9), f.Ellipse(Mid + 13, MouthY - 4, 21, 9));
        var lower = f.Ellipse(Mid, MouthY + 5, 30, 12);
        f.Fill(lower, colour);
        f.Fill(upper, FigureLayer.Darken(colour, 0.9f));
        f.Fill(smile ? SmileLine(f) : f.Ellipse(Mid, MouthY + 1, 30, 3.2f), FigureLayer.Darken(colour, 0.55f));
        f.Fill(f.Ellipse(Mid + 6, MouthY + 8, glossy ? 12 : 8, glossy ? 4 : 2.5f), Color.White.WithAlpha(glossy ? 0.65f : 0.35f));
        return f;
    }

    /// <summary>The parting of the lips curving up into the cheeks at both corners.</summary>
    private static IShape SmileLine(FigureLayer f)
    {
        // Subtracting the higher ellipse leaves a thin curve sagging to MouthY + 3, about 3.5
        // thick at the centre. Below drops the upper part, and the two tapered ends carry the line
        // up and outwards.
        var arc = f.Ellipse(Mid, MouthY - 5, 33, 8).Minus(f.Ellipse(Mid, MouthY - 7.5f, 31, 7)).And(f.Below(MouthY - 6));
        return Sdf.Union(arc, f.Tapered(Mid - 31, MouthY - 5, Mid - 37, MouthY - 10, 2.2f, 1f), f.Tapered(Mid + 31, MouthY - 5, Mid + 37, MouthY - 10, 2.2f, 1f));
    }

    public static FigureLayer Blush(Color colour)
    {
        var f = NewFace();
        foreach (var side in Sides) f.Soft(f.Ellipse(Side(side, CheekDx), CheekY, 26, 16), colour.WithAlpha(0.55f), 16);
        return f;
    }

    public static FigureLayer Eyeshadow(Color colour)
    {
        var f = NewFace();
        foreach (var side in Sides)
        {
            var x = Side(side, EyeDx);
            // The cut is slightly larger than the white of the eye, so the shadow stays on the
            // lid. SmudgedEyes uses the same cut and must follow if the eye changes size.
            var lid = f.Ellipse(x + side * 4, EyeY - 14, 38, 18).Minus(f.Ellipse(x, EyeY + 2, 31, 21));
            f.Soft(lid, colour.WithAlpha(0.75f), 5);
            f.Fill(f.Circle(x + side * 10, EyeY - 22, 3), Color.White.WithAlpha(0.5f));
        }
        return f;
    }

    /// <summary>Old mascara run under the eyes.</summary>
    public static FigureLayer SmudgedEyes()
    {
        var f = NewFace();
        var smudge = Color.FromHex("#4A3A4A").WithAlpha(0.5f);
        foreach (var side in Sides)
        {
            var x = Side(side, EyeDx);
            f.Soft(f.Ellipse(x, EyeY + 22, 28, 9), smudge, 8);
            // The streak starts inside the smudge under the eye and leans towards the nose as it
            // thins.
            f.Soft(f.Tapered(x - side * 6, EyeY + 24, x - side * 10, EyeY + 58, 5, 2), smudge, 3);
            f.Soft(f.Ellipse(x + side * 2, EyeY - 14, 36, 14).Minus(f.Ellipse(x, EyeY + 2, 31, 21)), Color.FromHex("#6B4A6E").WithAlpha(0.45f), 8);
        }
        return f;
    }

    /// <summary>Lipstick smeared past the lips.</summary>
    public static FigureLayer SmearedLips(Color natural)
    {
        // Starts from finished matt lips with a flat parting in place of the smile, then lays the
        // smears over them. Their red is fixed and does not depend on the natural lip colour.
        var f = Lips(natural, false, smile: false);
        f.Soft(f.Ellipse(Mid + 18, MouthY + 6, 34, 10), Color.FromHex("#C2354F").WithAlpha(0.55f), 6);
        f.Soft(f.Tapered(Mid + 30, MouthY + 4, Mid + 58, MouthY + 16, 6, 2), Color.FromHex("#C2354F").WithAlpha(0.45f), 3);
        return f;
    }

    /// <summary>Grey smudges on the cheeks and the forehead.</summary>
    public static FigureLayer Grime() => Smudges(Color.FromHex("#6C6059").WithAlpha(0.4f));

    /// <summary>
    /// Shared by Grime and the dirt care skin, which differ in colour alone; the strength comes
    /// from the alpha of the colour passed in. The forehead and chin marks use fixed heights, so
    /// they do not follow changes to Anatomy.
    /// </summary>
    public static FigureLayer Smudges(Color colour)
    {
        var f = NewFace();
        f.Soft(f.Ellipse(Mid - 70, CheekY + 4, 22, 13), colour, 10);
        f.Soft(f.Ellipse(Mid + 58, CheekY + 22, 16, 10), colour, 8);
        f.Soft(f.Ellipse(Mid + 30, 190, 24, 10), colour, 10);
        f.Soft(f.Ellipse(Mid - 10, 420, 14, 8), colour, 6);
        return f;
    }

    /// <summary>Tired, dull skin: a grey veil and dark circles under the eyes.</summary>
    public static FigureLayer Dull(CharacterDesign d)
    {
        var f = NewFace();
        f.Soft(f.Ellipse(Mid, 300, 112, 135), Color.FromHex("#8A8F72").WithAlpha(0.22f), 24);
        foreach (var side in Sides) f.Soft(f.Ellipse(Side(side, EyeDx), EyeY + 24, 26, 8), Color.FromHex("#5B4A63").WithAlpha(0.4f), 8);
        return f;
    }

    /// <summary>Red blotches and spots.</summary>
    public static FigureLayer Blotches()
    {
        var f = NewFace();
        var red = Color.FromHex("#D9546A");
        // Each row holds an offset from Mid, a height on the canvas and a radius. The first, -78,
        // 362, 7, gives a soft halo of 15.4, a spot of 7 and a shine of 2.45 set up and to the
        // left.
        float[][] spots = [[-78, 362, 7], [-62, 338, 5], [66, 356, 6], [84, 336, 5], [22, 196, 6], [-30, 204, 5], [12, 424, 5], [52, 376, 4]];
        foreach (var s in spots)
        {
            f.Soft(f.Circle(Mid + s[0], s[1], s[2] * 2.2f), red.WithAlpha(0.3f), 6);
            f.Fill(f.Circle(Mid + s[0], s[1], s[2]), red.WithAlpha(0.85f));
            f.Fill(f.Circle(Mid + s[0] - 1.5f, s[1] - 2f, s[2] * 0.35f), Color.White.WithAlpha(0.6f));
        }
        return f;
    }

    /// <summary>A clay face mask with holes for the eyes and the mouth.</summary>
    public static FigureLayer FaceMask()
    {
        var f = new FigureLayer(180, 100, 280, 350);
        var face = f.Ellipse(Mid, 300, 112, 128);
        // The holes are wider than the features, 36 by 26 for an eye whose white is 30 by 21, so
        // the mask leaves a rim of skin around them. They are cut before shading, so InnerShade
        // gets the shape with its holes.
        var holes = Sdf.Union(f.Ellipse(Mid - EyeDx, EyeY, 36, 26), f.Ellipse(Mid + EyeDx, EyeY, 36, 26), f.Ellipse(Mid, MouthY + 2, 38, 20));
        var mask = face.Minus(holes);
        f.Fill(mask, Color.FromHex("#A8E6C1"));
        f.InnerShade(mask, Color.FromHex("#6CC796").WithAlpha(0.6f), 10);
        // Seven flecks, 24 apart, step through the heights 200, 214 and 228 in turn.
        for (var i = 0; i < 7; i++) f.Fill(f.Circle(Mid - 70 + i * 24, 200 + (i % 3) * 14, 4), Color.White.WithAlpha(0.5f));
        return f;
    }
}
