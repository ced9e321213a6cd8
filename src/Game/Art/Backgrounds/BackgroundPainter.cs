/*
 * Turns a theme into finished RGBA pixels. Paint places the bokeh circles once, from the theme's
 * seed, then fills the rows in parallel. Each pixel is blended in a fixed order: gradient, glow,
 * pattern from BackgroundPatterns, circles, and last the dithered conversion to bytes. The rows
 * share the theme and the circles, which they only read, and each writes its own range of bytes,
 * so they need no lock.
 */
using System.Runtime.CompilerServices;
using SandSort.Engine;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Backgrounds;

/// <summary>
/// Paints a <see cref="BackgroundTheme"/> straight into the bytes of a 540×1170 picture, one row per
/// parallel task, without allocating per pixel.
/// </summary>
public static class BackgroundPainter
{
    public const int Width = 540;
    public const int Height = 1170;

    private readonly record struct Bubble(float X, float Y, float Radius, float R, float G, float B, float Alpha);

    public static PixelImage Paint(BackgroundTheme theme)
    {
        var image = new PixelImage(theme.Name, Width, Height);
        var bubbles = PlaceBokeh(theme);
        Parallel.For(0, Height, y => PaintRow(image.Pixels, y, theme, bubbles));
        // Parallel.For returns only when the rows are done, so the mark is set on finished pixels.
        image.MarkChanged();
        return image;
    }

    private static Bubble[] PlaceBokeh(BackgroundTheme theme)
    {
        // Without this return, an empty colour list would make the remainder below divide by zero.
        if (theme.Bokeh.Count == 0) return [];
        var rnd = new Noise.Sequence(theme.Seed);
        var result = new Bubble[theme.BokehCount];
        for (var i = 0; i < result.Length; i++)
        {
            var c = theme.Bokeh[i % theme.Bokeh.Count];
            var big = rnd.Next() < 0.3f;
            // Centres may lie up to 30 px outside the picture, so some circles are cut by its
            // edge. The random calls share one sequence, so adding or reordering one changes the
            // circles a seed gives.
            result[i] = new Bubble(rnd.Range(-30, Width + 30), rnd.Range(-30, Height + 30),
                big ? rnd.Range(60, 130) : rnd.Range(14, 50), c.r, c.g, c.b, c.a * rnd.Range(0.35f, 1f));
        }
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(byte[] pixels, int y, BackgroundTheme theme, Bubble[] bubbles)
    {
        var py = y + 0.5f;
        var t = py / Height;
        var row = t < 0.5f ? Color.Lerp(theme.Top, theme.Middle, Smooth.Step(0f, 0.5f, t)) : Color.Lerp(theme.Middle, theme.Bottom, Smooth.Step(0.5f, 1f, t));
        var pc = theme.PatternColour;
        for (var x = 0; x < Width; x++)
        {
            var px = x + 0.5f;
            float r = row.r, g = row.g, b = row.b;
            var gx = (px - Width * 0.5f) / Width;
            var gy = (py - Height * 0.18f) / Height;
            // The glow is an ellipse centred at x 270, y 210.6. It reaches zero where the squared
            // offsets sum to 0.2, about 241 px sideways or 523 px up or down.
            var glow = theme.Glow.a * MathF.Max(0f, 1f - (gx * gx + gy * gy) * 5f);
            r += (theme.Glow.r - r) * glow;
            g += (theme.Glow.g - g) * glow;
            b += (theme.Glow.b - b) * glow;
            var pattern = BackgroundPatterns.At(theme.Pattern, px, py, theme.Seed) * pc.a;
            r += (pc.r - r) * pattern;
            g += (pc.g - g) * pattern;
            b += (pc.b - b) * pattern;
            foreach (var bubble in bubbles)
            {
                var dy = py - bubble.Y;
                // Skips circles that do not reach this row before paying for the square root.
                if (dy > bubble.Radius || dy < -bubble.Radius) continue;
                var dx = px - bubble.X;
                var d = MathF.Sqrt(dx * dx + dy * dy) / bubble.Radius;
                if (d >= 1f) continue;
                // Bokeh: a soft disc with a slightly brighter rim.
                var a = bubble.Alpha * (0.55f * (1f - Smooth.Step(0.75f, 1f, d)) + 0.25f * Smooth.Step(0.6f, 0.92f, d) * (1f - Smooth.Step(0.92f, 1f, d)));
                r += (bubble.R - r) * a;
                g += (bubble.G - g) * a;
                b += (bubble.B - b) * a;
            }
            // Four bytes per pixel, row after row: row y owns the 2160 bytes from y * 2160.
            var i = (y * Width + x) * 4;
            pixels[i] = ToByte(r, x, y, 0);
            pixels[i + 1] = ToByte(g, x, y, 1);
            pixels[i + 2] = ToByte(b, x, y, 2);
            pixels[i + 3] = 255;
        }
    }

    /// <summary>Rounds with a little ordered dither so soft gradients do not band.</summary>
    private static byte ToByte(float v, int x, int y, int channel)
    {
        // The mask gives 0 to 15, so the offset runs from -0.47 to 0.4675 and differs between
        // neighbouring pixels and channels.
        var dither = (((x * 7 + y * 13 + channel * 5) & 15) / 16f - 0.47f);
        var s = v * 255f + dither;
        // The limits are tested before the cast, because dither can push black below 0 or white
        // above 255, outside what a byte holds.
        return s <= 0f ? (byte)0 : s >= 255f ? (byte)255 : (byte)s;
    }
}
