/*
 * Supplies four icons by two routes. Three methods return a plain shape that Glyph turns into a
 * white, tintable icon, while ArrowDown paints its own surface in gold and passes it to the shared
 * Make. Shapes use the 128-unit icon grid with y growing downwards, and they are built only when a
 * recipe's delegate is called.
 */
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;
using static SandSort.Game.Art.Icons.IconStyle;

namespace SandSort.Game.Art.Icons;

/// <summary>Icons of the home page's story buttons and of the guided first run.</summary>
public static class HomeIcons
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("Icon/Tasks", () => Glyph("Icon/Tasks", Clipboard()));
        yield return new("Icon/Hanger", () => Glyph("Icon/Hanger", Hanger()));
        yield return new("Icon/Brush", () => Glyph("Icon/Brush", Brush()));
        yield return new("Icon/ArrowDown", ArrowDown);
    }

    /// <summary>A clipboard with two ticked lines.</summary>
    private static IShape Clipboard()
    {
        var board = Sdf.RoundRect(Mid, Mid + 8, 84, 104, 12);
        var clip = Sdf.RoundRect(Mid, 20, 44, 22, 8);
        var lines = Sdf.Union(Sdf.RoundRect(Mid + 14, 58, 36, 10, 5), Sdf.RoundRect(Mid + 14, 90, 36, 10, 5));
        var ticks = Sdf.Union(Tick(44, 58), Tick(44, 90));
        // Lines and ticks are cut out of the board, so the button shows through them; the clip is
        // added afterwards and stays whole. After the 0.5 growth a tick ends at x 58.5 and its
        // line starts at 59.5, so there is little room to widen either.
        return Sdf.Union(board.Minus(Sdf.Union(lines, ticks).Grow(0.5f)), clip);
    }

    private static IShape Tick(float x, float y) =>
        Sdf.Union(Sdf.Capsule(x - 10, y, x - 3, y + 7, 4), Sdf.Capsule(x - 3, y + 7, x + 10, y - 8, 4));

    /// <summary>A clothes hanger with its hook.</summary>
    private static IShape Hanger()
    {
        // Angles run counter-clockwise from the right, so the ring goes from the left through the
        // bottom to the upper right, leaving the gap at the upper left. Its bottom meets the neck
        // at y 40.
        var hook = Sdf.Sector(Mid, 30, 10, 20, -MathF.PI, MathF.PI * 0.25f);
        var neck = Sdf.Capsule(Mid, 40, Mid, 52, 6);
        var arms = Sdf.Union(Sdf.Capsule(Mid, 52, 14, 96, 7), Sdf.Capsule(Mid, 52, 114, 96, 7));
        var bar = Sdf.Capsule(16, 98, 112, 98, 7);
        return Sdf.Union(hook, neck, arms, bar);
    }

    /// <summary>A make-up brush, tilted.</summary>
    private static IShape Brush()
    {
        var handle = Sdf.Tapered(30, 112, 70, 62, 6, 10);
        var ferrule = Sdf.Capsule(70, 62, 80, 50, 12);
        // The tuft is turned about the origin first and moved second; in the other order the turn
        // would swing it away from the ferrule.
        var bristles = Sdf.Ellipse(0, 0, 20, 30).Rotated(0, 0, MathF.PI / 4).Moved(94, 32);
        return Sdf.Union(handle, ferrule, bristles);
    }

    /// <summary>A plump golden arrow pointing down, for the guided first run.</summary>
    private static Sprite ArrowDown()
    {
        var s = new Surface(Size, Size);
        // Stem and head are joined before painting, so one gradient and one outline run over both;
        // they overlap from y 58 to 70.
        var shape = Sdf.Union(Sdf.RoundRect(Mid, 40, 44, 60, 12), Sdf.Polygon(18, 62, 110, 62, Mid, 118).Grow(4));
        DropShadow(s, shape);
        Solid(s, shape, Color.FromHex("#FFE27A"), Palette.Gold, 4f);
        return Make("Icon/ArrowDown", s);
    }
}
