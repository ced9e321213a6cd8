/*
 * Paints reusable scenery onto a surface supplied by the caller, layering fills from back to front
 * so that later ones cover earlier ones. Band, Planks, Rain and Sparkles take their extent from
 * the constants Width or Height, not from the surface's own size, while the other pieces go where
 * their arguments put them. Rain and Sparkles draw their positions from a sequence started with
 * the caller's seed.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;
using SandSort.Game.Art.Paints;
using SandSort.Game.Art.Shapes;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Art.Story.PlotBackgrounds;

/// <summary>The building blocks the plot backgrounds share: gradients, glows, floors, windows, plants and houses.</summary>
internal static class PlotBackdrop
{
    public const int Width = 720;
    public const int Height = 1280;

    public static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// Takes opposite corners, the smaller coordinates first, because the half size comes from
    /// their difference.
    /// </summary>
    public static IShape Box(float x0, float y0, float x1, float y1, float radius = 0f) =>
        new RoundedRectShape(new Vector2((x0 + x1) / 2, (y0 + y1) / 2), new Vector2((x1 - x0) / 2, (y1 - y0) / 2), radius);

    /// <summary>A vertical gradient over the band between two rows.</summary>
    public static void Band(Surface s, float top, float bottom, params Color[] colours) =>
        s.Fill(Box(-10, top, Width + 10, bottom), LinearGradient.Vertical(top, bottom, new GradientStops(colours)));

    /// <summary>
    /// The outer stop keeps the same colour with alpha 0, so the glow fades without shifting its
    /// hue.
    /// </summary>
    public static void Glow(Surface s, Vector2 centre, float radius, Color colour) =>
        s.Fill(new CircleShape(centre, radius), new RadialGradient(centre, radius, new GradientStops((0f, colour), (1f, colour.WithAlpha(0f)))));

    /// <summary>Wooden boards from <paramref name="top"/> to the bottom edge.</summary>
    public static void Planks(Surface s, float top, Color wood)
    {
        Band(s, top, Height, Palette.Lighten(wood, 0.1f), Palette.Darken(wood, 0.8f));
        // Gaps widen with distance from the top, like a floor nearing the viewer: from top 1000
        // the seams fall at 1040 and about 1079, 1122, 1171 and 1225.
        for (var y = top + 40; y < Height; y += 34 + (y - top) * 0.12f)
            s.Fill(Box(-10, y, Width + 10, y + 3), Palette.Darken(wood, 0.7f).WithAlpha(0.5f));
    }

    public static void Window(Surface s, Vector2 centre, Vector2 half, Color frame, Color glassTop, Color glassBottom)
    {
        var outer = new RoundedRectShape(centre, half, 26);
        s.Shadow(outer, Palette.Shadow, 18, 0, 10);
        s.Fill(outer, frame);
        var glass = new RoundedRectShape(centre, half - new Vector2(22, 22), 14);
        s.Fill(glass, LinearGradient.Vertical(centre.Y - half.Y, centre.Y + half.Y, new GradientStops(glassTop, glassBottom)));
        // The bars stop 20 px inside the outer edge while the glass starts at 22, so they run 2 px
        // into the frame and leave no gap.
        s.Fill(Box(centre.X - 8, centre.Y - half.Y + 20, centre.X + 8, centre.Y + half.Y - 20), frame);
        s.Fill(Box(centre.X - half.X + 20, centre.Y - 8, centre.X + half.X - 20, centre.Y + 8), frame);
    }

    public static void Rain(Surface s, IShape clip, int seed)
    {
        var r = new Noise.Sequence(seed);
        // Drops are scattered over the whole picture and cut to clip, so a small window shows only
        // some of the 70.
        for (var i = 0; i < 70; i++)
        {
            var p = new Vector2(r.Range(0, Width), r.Range(0, Height));
            s.FillClipped(new CapsuleShape(p, p + new Vector2(-10, 34), 1.6f), clip, Color.White.WithAlpha(0.55f));
        }
    }

    public static void Curtain(Surface s, float x0, float x1, float top, float bottom, Color colour)
    {
        var drape = Box(x0, top, x1, bottom, 30);
        s.Fill(drape, PortraitLikeGradient(colour, x0, x1));
        for (var x = x0 + 26; x < x1 - 10; x += 34) s.FillClipped(Box(x, top, x + 6, bottom), drape, Palette.Darken(colour, 0.82f).WithAlpha(0.6f));
    }

    public static void Plant(Surface s, Vector2 potTop, float size, Color pot)
    {
        var leaf = C("#5DBB6A");
        for (var i = 0; i < 7; i++)
        {
            // Spreads seven leaves from 27 to 153 degrees, left to right; the fourth points
            // straight up, its tip 1.2 times size above potTop.
            var a = MathF.PI * (0.15f + 0.7f * i / 6f);
            var tip = potTop + new Vector2(-MathF.Cos(a) * size, -MathF.Sin(a) * size * 1.2f);
            s.Fill(new CapsuleShape(potTop + new Vector2(0, -6), tip, 5, 16), i % 2 == 0 ? leaf : Palette.Darken(leaf, 0.82f));
        }
        s.Fill(new PolygonShape(potTop + new Vector2(-size * 0.45f, 0), potTop + new Vector2(size * 0.45f, 0),
            potTop + new Vector2(size * 0.34f, size * 0.7f), potTop + new Vector2(-size * 0.34f, size * 0.7f)), pot);
    }

    public static void House(Surface s, float x0, float x1, float bottom, float height, Color wall, Color roof)
    {
        var top = bottom - height;
        s.Fill(Box(x0, top, x1, bottom), wall);
        // The ridge stands 0.45 of height above the wall, so a house of height 200 is 290 tall in
        // all. The eaves dip 2 px into the wall, so no seam shows.
        s.Fill(new PolygonShape(new(x0 - 12, top + 2), new((x0 + x1) / 2, top - height * 0.45f), new(x1 + 12, top + 2)), roof);
        var w = (x1 - x0) * 0.22f;
        s.Fill(Box((x0 + x1) / 2 - w, top + height * 0.3f, (x0 + x1) / 2 + w, top + height * 0.62f, 6), C("#FFF4C9"));
    }

    public static void Sparkles(Surface s, int count, float top, float bottom, Color colour, int seed)
    {
        var r = new Noise.Sequence(seed);
        for (var i = 0; i < count; i++)
        {
            // Values are drawn in a set order, x, y, size and alpha; an extra draw would shift the
            // sparkles after it.
            var p = new Vector2(r.Range(0, Width), r.Range(top, bottom));
            var size = r.Range(2, 6);
            s.Fill(new CircleShape(p, size), colour.WithAlpha(r.Range(0.4f, 0.95f)));
        }
    }

    /// <summary>Soft folds: lighter in the middle of the drape, darker at its edges.</summary>
    private static LinearGradient PortraitLikeGradient(Color c, float x0, float x1) =>
        LinearGradient.Horizontal(x0, x1, new GradientStops(Palette.Darken(c, 0.8f), Palette.Lighten(c, 0.12f), Palette.Darken(c, 0.8f)));
}
