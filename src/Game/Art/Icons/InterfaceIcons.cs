/*
 * Describes white button symbols as single shapes and leaves shadow, fill and sprite creation to
 * Glyph. Details such as a door or a filament are subtracted rather than painted, because a glyph
 * has just one fill and the button must show through. Shapes lie on the 128-unit grid, y
 * downwards, and are built when a recipe's delegate is called.
 */
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Shapes;
using static SandSort.Game.Art.Icons.IconStyle;

namespace SandSort.Game.Art.Icons;

/// <summary>White glyphs of the board and navigation buttons.</summary>
public static class InterfaceIcons
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // The end angle is larger than the start, so the arrow runs counter-clockwise, 230 degrees
        // here and 290 for Replay; swapping the two angles would reverse it and move the head to
        // the other end.
        yield return new("Icon/Undo", () => Glyph("Icon/Undo", ArrowArc(Mid + 4, Mid + 8, 34, 15, -60, 170, 17)));
        yield return new("Icon/Replay", () => Glyph("Icon/Replay", ArrowArc(Mid, Mid, 36, 15, -230, 60, 17)));
        yield return new("Icon/AddTube", () => Glyph("Icon/AddTube", AddTube()));
        yield return new("Icon/Skip", () => Glyph("Icon/Skip", Skip()));
        yield return new("Icon/Settings", () => Glyph("Icon/Settings", Gear()));
        yield return new("Icon/Shop", () => Glyph("Icon/Shop", Bag()));
        yield return new("Icon/Home", () => Glyph("Icon/Home", House()));
        yield return new("Icon/Back", () => Glyph("Icon/Back", Chevron()));
        yield return new("Icon/Close", () => Glyph("Icon/Close", Cross()));
        yield return new("Icon/SpeedUp", () => Glyph("Icon/SpeedUp", Bolt()));
        yield return new("Icon/Hint", () => Glyph("Icon/Hint", Bulb()));
    }

    /// <summary>A light bulb: round glass, a neck and two lines of the screw base.</summary>
    private static IShape Bulb()
    {
        var glass = Sdf.SmoothUnion(8f, Sdf.Circle(Mid, 50, 32), Sdf.RoundRect(Mid, 80, 34, 26, 6));
        var filament = Sdf.Union(Sdf.Capsule(Mid - 9, 52, Mid, 64, 3.5f), Sdf.Capsule(Mid + 9, 52, Mid, 64, 3.5f), Sdf.Capsule(Mid, 64, Mid, 82, 3.5f));
        // The base lines start at y 94.5 and 107, leaving gaps of 1.5 and 3.5 px below the glass
        // and between them; without gaps they would merge into the neck.
        var bases = Sdf.Union(Sdf.RoundRect(Mid, 99, 34, 9, 4.5f), Sdf.RoundRect(Mid, 111, 26, 8, 4f));
        return Sdf.Union(glass.Minus(filament), bases);
    }

    private static IShape AddTube()
    {
        // Outline keeps only the tube's wall, and removing what lies above y 20 opens the top. The
        // lip, from y 13 to 23, covers the cut ends.
        var tube = Sdf.Box(30, 18, 34, 92, 4, 17).Outline(9).Minus(Sdf.Above(20));
        var lip = Sdf.RoundRect(47, 18, 50, 10, 5);
        var plus = Sdf.Union(Sdf.RoundRect(92, 84, 12, 44, 6), Sdf.RoundRect(92, 84, 44, 12, 6));
        return Sdf.Union(tube, lip, plus.Grow(1));
    }

    private static IShape Skip()
    {
        // Growing by 5 rounds the corners and makes the triangles overlap: the first tip reaches x
        // 63 and the second starts at 51. The second tip, at 99, just touches the bar at 98.
        var first = Sdf.Polygon(20, 30, 58, 64, 20, 98).Grow(5);
        var second = Sdf.Polygon(56, 30, 94, 64, 56, 98).Grow(5);
        var bar = Sdf.RoundRect(104, 64, 12, 70, 6);
        return Sdf.Union(first, second, bar);
    }

    private static IShape Gear()
    {
        var parts = new List<IShape> { Sdf.Circle(Mid, Mid, 34) };
        // One tooth above the centre is turned in steps of 45 degrees. It reaches down to y 34
        // while the disc starts at 30, so the teeth stay attached.
        for (var i = 0; i < 8; i++)
            parts.Add(Sdf.RoundRect(Mid, Mid - 42, 20, 24, 5).Rotated(Mid, Mid, i * MathF.PI / 4));
        // The hole is cut from the finished union, so no part can fill it again.
        return new UnionShape(parts, 4f).Minus(Sdf.Circle(Mid, Mid, 14));
    }

    private static IShape Bag()
    {
        var body = Sdf.Polygon(24, 46, 104, 46, 110, 112, 18, 112).Grow(4);
        // This is the upper half of a ring; its ends sink into the body, whose grown top edge is
        // at y 42.
        var handle = Sdf.Sector(Mid, 46, 14, 24, 0, MathF.PI).Grow(0.5f);
        var holes = Sdf.Union(Sdf.Circle(46, 58, 5), Sdf.Circle(82, 58, 5));
        return Sdf.Union(body, handle).Minus(holes);
    }

    private static IShape House()
    {
        var roof = Sdf.Polygon(Mid, 14, 116, 60, 12, 60).Grow(4);
        var body = Sdf.Box(28, 52, 72, 60, 0, 8);
        // The door ends at y 112, level with the body's bottom, so the cut is open below.
        var door = Sdf.Box(54, 78, 20, 34, 10, 0);
        return Sdf.Union(roof, body).Minus(door);
    }

    private static IShape Chevron() => Sdf.Union(Sdf.Capsule(78, 22, 40, 64, 10), Sdf.Capsule(40, 64, 78, 106, 10));

    private static IShape Cross() => Sdf.Union(Sdf.Capsule(32, 32, 96, 96, 11), Sdf.Capsule(96, 32, 32, 96, 11));

    private static IShape Bolt()
    {
        var bolt = Sdf.Polygon(72, 8, 30, 70, 60, 70, 50, 120, 98, 52, 68, 52, 84, 8).Grow(3);
        var lines = Sdf.Union(Sdf.Capsule(10, 56, 22, 56, 4), Sdf.Capsule(6, 76, 22, 76, 4), Sdf.Capsule(108, 70, 120, 70, 4));
        return Sdf.Union(bolt, lines);
    }
}
