/*
 * Draws the music, sound, vibrate, lock and account glyphs from simple geometric shapes. Recipes
 * pairs a sprite name with a deferred call, so a shape is built only when its recipe is run. The
 * private methods return plain outlines in canvas coordinates with y growing downwards, and Glyph
 * turns an outline into the finished picture. They share no state, so one glyph can change without
 * touching the others.
 */
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Icons.IconStyle;

namespace SandSort.Game.Art.Icons;

/// <summary>White glyphs of the settings dialog and of locked items.</summary>
public static class SettingIcons
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // The name goes both to the recipe and to the glyph, so a rename has to change the two
        // together.
        yield return new("Icon/Music", () => Glyph("Icon/Music", Notes()));
        yield return new("Icon/Sound", () => Glyph("Icon/Sound", Speaker()));
        yield return new("Icon/Vibrate", () => Glyph("Icon/Vibrate", Phone()));
        yield return new("Icon/Lock", () => Glyph("Icon/Lock", Padlock()));
        yield return new("Icon/Account", () => Glyph("Icon/Account", Person()));
    }

    private static IShape Person() =>
        Sdf.Union(Sdf.Circle(Mid, 42, 24), Sdf.Ellipse(Mid, 116, 46, 42).Minus(Sdf.Below(108)));

    private static IShape Notes()
    {
        var heads = Sdf.Union(Sdf.Ellipse(38, 96, 17, 13).Rotated(38, 96, -0.4f), Sdf.Ellipse(92, 84, 17, 13).Rotated(92, 84, -0.4f));
        // The second note is the first moved 12 up, and the beam slopes by the same 12. Stem
        // centres 50 and 104 with width 10 put the outer edges at 45 and 109, where the beam ends.
        var stems = Sdf.Union(Sdf.RoundRect(50, 58, 10, 78, 4), Sdf.RoundRect(104, 46, 10, 78, 4));
        var beam = Sdf.Polygon(45, 20, 109, 8, 109, 28, 45, 40);
        return Sdf.Union(heads, stems, beam);
    }

    private static IShape Speaker()
    {
        var box = Sdf.RoundRect(28, Mid, 24, 40, 5);
        var cone = Sdf.Polygon(34, 46, 66, 20, 66, 108, 34, 82).Grow(3);
        var inner = Sdf.Sector(66, Mid, 18, 28, -0.8f, 0.8f).Grow(0.5f);
        var outer = Sdf.Sector(66, Mid, 38, 48, -0.85f, 0.85f).Grow(0.5f);
        return Sdf.Union(box, cone, inner, outer);
    }

    private static IShape Phone()
    {
        // The screen hole sits 4 above centre, leaving 17 below it against 9 above; the button
        // fits in that deeper strip.
        var body = Sdf.RoundRect(Mid, Mid, 46, 88, 10).Minus(Sdf.RoundRect(Mid, Mid - 4, 30, 62, 3));
        var button = Sdf.Circle(Mid, Mid + 35, 4);
        var left = Sdf.Union(Sdf.Capsule(22, 40, 14, 52, 4), Sdf.Capsule(14, 52, 22, 64, 4), Sdf.Capsule(22, 64, 14, 76, 4), Sdf.Capsule(14, 76, 22, 88, 4));
        // A half turn about the centre puts the same zigzag on the other side.
        var right = left.Rotated(Mid, Mid, MathF.PI);
        return Sdf.Union(body, button, left, right);
    }

    private static IShape Padlock()
    {
        // The cut at 60 lies inside the body, which starts at 82 - 30 = 52, so the shackle's legs
        // end hidden with no gap.
        var shackle = Sdf.Box(36, 16, 56, 70, 28, 0).Outline(12).Minus(Sdf.Below(60));
        var body = Sdf.RoundRect(Mid, 82, 80, 60, 14);
        var keyhole = Sdf.Union(Sdf.Circle(Mid, 76, 8), Sdf.Tapered(Mid, 78, Mid, 96, 4, 6));
        return Sdf.Union(shackle, body).Minus(keyhole);
    }
}
