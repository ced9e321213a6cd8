/*
 * Paints full-colour icons, each by a method that draws on a Surface it is given and creates no
 * sprite itself. The private Make supplies a 128-pixel surface to such a painter and wraps the
 * result. The public painters can also serve other surfaces, provided these cover the 128-unit
 * grid: 64 pixels at scale 0.5 do. Painters work back to front, from shadow to body to details, so
 * moving a call changes what is hidden.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;
using static SandSort.Game.Art.Icons.IconStyle;

namespace SandSort.Game.Art.Icons;

/// <summary>Full-colour icons of rewards and badges: gem, star, coin, trophy, clock, check and video.</summary>
public static class RewardIcons
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new("Icon/Diamond", () => Make("Icon/Diamond", Diamond));
        yield return new("Icon/Star", () => Make("Icon/Star", Star));
        yield return new("Icon/Coin", () => Make("Icon/Coin", Coin));
        yield return new("Icon/Trophy", () => Make("Icon/Trophy", Trophy));
        yield return new("Icon/Clock", () => Make("Icon/Clock", Clock));
        yield return new("Icon/Check", () => Make("Icon/Check", Check));
        yield return new("Icon/Video", () => Make("Icon/Video", Video));
    }

    private static Sprite Make(string name, Action<Surface> paint)
    {
        var s = new Surface(Size, Size);
        paint(s);
        // Qualified because the unqualified name would find this class's own Make, which expects a
        // painter.
        return IconStyle.Make(name, s);
    }

    /// <summary>A cut gem: table on top, crown facets and a pointed pavilion, lit from the top left.</summary>
    public static void Diamond(Surface s)
    {
        var outline = Sdf.Polygon(34, 22, 94, 22, 118, 50, 64, 112, 10, 50);
        DropShadow(s, outline);
        // The solid base lies under the facets, which are 0.9 opaque, so their shared edges show
        // blue rather than gaps.
        s.Fill(outline, Color.FromHex("#2C8FE8"));
        Facet(s, "#9BE7FF", 34, 22, 52, 50, 10, 50);
        Facet(s, "#D6F6FF", 34, 22, 94, 22, 76, 50, 52, 50);
        Facet(s, "#63C8FF", 94, 22, 118, 50, 76, 50);
        Facet(s, "#58BFFF", 10, 50, 52, 50, 64, 112);
        Facet(s, "#3BA4F5", 52, 50, 76, 50, 64, 112);
        Facet(s, "#1F78D1", 76, 50, 118, 50, 64, 112);
        s.Stroke(outline, 3f, Color.FromHex("#1A5FA8"));
        s.Fill(Sdf.Star(40, 32, 10, 2.5f, 4), Color.White.WithAlpha(0.95f));
    }

    /// <summary>
    /// Coordinates come as x, y pairs in order around the facet. Neighbours repeat the same corner
    /// points, such as (52, 50), so moving one corner means editing every facet that uses it.
    /// </summary>
    private static void Facet(Surface s, string hex, params float[] xy) => s.Fill(Sdf.Polygon(xy), Color.FromHex(hex).WithAlpha(0.9f));

    public static void Star(Surface s)
    {
        var star = Sdf.Star(Mid, 66, 52, 24, 5).Grow(4);
        DropShadow(s, star);
        Solid(s, star, Color.FromHex("#FFE866"), Color.FromHex("#FFAA16"));
        // Shrinking by 4 where the star was grown by 4 sets the gloss 8 px inside the edge; the
        // clip keeps only the part above y 56.
        s.FillClipped(Sdf.Star(Mid, 66, 52, 24, 5).Grow(-4), Sdf.Above(56), Color.White.WithAlpha(0.3f));
        s.Fill(Sdf.Ellipse(46, 44, 7, 4).Rotated(46, 44, -0.6f), Color.White.WithAlpha(0.8f));
    }

    public static void Coin(Surface s)
    {
        var coin = Sdf.Circle(Mid, Mid, 52);
        DropShadow(s, coin);
        Solid(s, coin, Color.FromHex("#FFE36B"), Palette.GoldDark);
        s.Stroke(Sdf.Circle(Mid, Mid, 40), 4f, Color.FromHex("#E59A1D"));
        s.Fill(Sdf.Circle(Mid, Mid, 38), LinearGradient.Vertical(26, 102, new GradientStops(Color.FromHex("#FFD54A"), Color.FromHex("#F5AE22"))));
        s.Fill(Sdf.Star(Mid, 67, 24, 11, 5).Grow(2), Color.FromHex("#FFF3B0"));
        s.Stroke(Sdf.Star(Mid, 67, 24, 11, 5).Grow(2), 2f, Color.FromHex("#D98A1A"));
        // The glint covers about 109 to 166 degrees, the upper left, and radii 44 to 49, between
        // the inner ring at 40 and the coin's edge at 52.
        s.FillClipped(Sdf.Sector(Mid, Mid, 44, 49, 1.9f, 2.9f), coin, Color.White.WithAlpha(0.8f));
    }

    public static void Trophy(Surface s)
    {
        // The ellipse is cut at y 30 to leave a bowl, and the box above it, down to y 36, overlaps
        // it and forms the straight rim.
        var cup = Sdf.SmoothUnion(6f, Sdf.Box(30, 16, 68, 20, 4, 0), Sdf.Ellipse(Mid, 40, 34, 38).And(Sdf.Below(30)));
        var handles = Sdf.Union(Sdf.Circle(28, 44, 16).Outline(7), Sdf.Circle(100, 44, 16).Outline(7));
        var stem = Sdf.Polygon(56, 72, 72, 72, 76, 94, 52, 94);
        var baseBlock = Sdf.RoundRect(Mid, 104, 60, 18, 5);
        var all = Sdf.Union(cup, handles, stem, baseBlock);
        // One shadow for the joined silhouette keeps the parts from casting shadows on each other.
        DropShadow(s, all);
        // Handles go first because they reach x 44 while the cup starts at 30; the cup then hides
        // their inner halves.
        Solid(s, handles, Color.FromHex("#FFD447"), Palette.GoldDark, 2.5f);
        Solid(s, Sdf.Union(stem, cup), Color.FromHex("#FFE978"), Color.FromHex("#F0A21E"), 3f);
        Solid(s, baseBlock, Color.FromHex("#B0724A"), Color.FromHex("#7A4628"), 3f);
        s.Fill(Sdf.Star(Mid, 44, 14, 6, 5), Color.FromHex("#FFF6C8"));
        s.Fill(Sdf.Capsule(42, 26, 40, 48, 4), Color.White.WithAlpha(0.6f));
    }

    public static void Clock(Surface s)
    {
        // The centre sits 2 px below the middle to make room for the button on top, which spans y
        // 7 to 17 and meets the rim at 16.
        var rim = Sdf.Circle(Mid, 66, 50);
        DropShadow(s, rim);
        Solid(s, rim, Color.FromHex("#7CC8FF"), Color.FromHex("#2F7FE0"));
        s.Fill(Sdf.Circle(Mid, 66, 38), LinearGradient.Vertical(28, 104, new GradientStops(Color.White, Color.FromHex("#E6EEFF"))));
        for (var i = 0; i < 12; i++)
        {
            // Subtracting turns the counter-clockwise angle into clock order: i = 0 gives 90
            // degrees, straight up, and i = 3 gives 0, to the right.
            var d = Direction(90 - i * 30);
            var a = new Vector2(Mid, 66) + d * 30;
            // Marks run inwards from radius 30: quarters are 6 px long, the others 3.
            var b = new Vector2(Mid, 66) + d * (i % 3 == 0 ? 24 : 27);
            s.Fill(Sdf.Capsule(a.X, a.Y, b.X, b.Y, i % 3 == 0 ? 2.2f : 1.4f), Palette.Ink.WithAlpha(0.7f));
        }
        s.Fill(Sdf.Capsule(Mid, 66, Mid, 40, 4), Palette.Ink);
        // The shorter hand points about 29 degrees below the horizontal, so the clock reads four.
        // The red hub drawn next covers the joint.
        s.Fill(Sdf.Capsule(Mid, 66, Mid + 18, 76, 4), Palette.Ink);
        s.Fill(Sdf.Circle(Mid, 66, 6), Palette.Red);
        s.Fill(Sdf.RoundRect(Mid, 12, 24, 10, 4), Color.FromHex("#2F7FE0"));
    }

    public static void Check(Surface s)
    {
        var badge = Sdf.Circle(Mid, 62, 52);
        DropShadow(s, badge);
        Solid(s, badge, Color.FromHex("#8CF07A"), Color.FromHex("#2FB44A"));
        // Both strokes share the point (56, 84) and the radius 9, which gives a round, unbroken
        // corner.
        var tick = Sdf.Union(Sdf.Capsule(36, 64, 56, 84, 9), Sdf.Capsule(56, 84, 94, 42, 9));
        s.Shadow(tick, new Color(0.05f, 0.3f, 0.1f, 0.35f), 3f, 0, 3);
        s.Fill(tick, Color.White);
        s.FillClipped(Sdf.Circle(Mid, 62, 46), Sdf.Above(44), Color.White.WithAlpha(0.22f));
    }

    public static void Video(Surface s)
    {
        var badge = Sdf.RoundRect(Mid, 62, 112, 88, 26);
        DropShadow(s, badge);
        Solid(s, badge, Color.FromHex("#FFB25B"), Color.FromHex("#F0603A"));
        // The lens triangle starts at x 79 once grown, inside the camera body that ends at 83, so
        // the two read as one shape.
        var camera = Sdf.Union(Sdf.RoundRect(54, 62, 58, 42, 9), Sdf.Polygon(82, 62, 102, 44, 102, 80).Grow(3));
        s.Fill(camera, Color.White);
        // The play mark repeats the badge's lower colour, so it looks like a hole in the white
        // camera.
        s.Fill(Sdf.Polygon(46, 50, 64, 62, 46, 74).Grow(1.5f), Color.FromHex("#F0603A"));
        // The gloss comes last, inset 6 px and clipped above y 44, so it lies over the badge and
        // needs low opacity.
        s.FillClipped(badge.Grow(-6), Sdf.Above(44), Color.White.WithAlpha(0.2f));
    }
}
