/*
 * Computes how strongly a motif covers one pixel; BackgroundPainter multiplies the result by the
 * pattern colour's alpha. At picks the formula, and most motifs repeat by using Frac to find the
 * place inside a cell or band and shaping the distance from its middle. Clouds and sparkles draw
 * on seeded noise instead. No state is kept here, so the parallel rows may ask for pixels in any
 * order.
 */
using System.Runtime.CompilerServices;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Backgrounds;

/// <summary>Opacity (0..1) of each background motif at a pixel of a 540×1170 picture.</summary>
public static class BackgroundPatterns
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float At(BackgroundPattern pattern, float x, float y, int seed) => pattern switch
    {
        BackgroundPattern.Clouds => Clouds(x, y, seed),
        BackgroundPattern.Dots => Dots(x, y),
        BackgroundPattern.Stripes => Stripes(x, y),
        BackgroundPattern.Sparkles => Sparkles(x, y, seed, 0.5f),
        BackgroundPattern.Stars => Sparkles(x, y, seed, 1f),
        BackgroundPattern.Rays => Rays(x, y),
        BackgroundPattern.Waves => Waves(x, y),
        BackgroundPattern.Diamonds => Diamonds(x, y),
        _ => 0f,
    };

    /// <summary>
    /// Taking off the floor keeps negative input in range too: -0.25 gives 0.75.
    /// </summary>
    private static float Frac(float v) => v - MathF.Floor(v);

    /// <summary>Soft cloud banks that thicken towards the bottom.</summary>
    private static float Clouds(float x, float y, int seed)
    {
        var n = Noise.Value(x, y * 1.8f, 90f, seed) * 0.6f + Noise.Value(x, y * 1.8f, 40f, seed + 1) * 0.4f;
        var rise = Smooth.Step(500f, 1170f, y);
        return Smooth.Step(0.45f, 0.75f, n) * (0.25f + 0.75f * rise);
    }

    /// <summary>A staggered grid of small dots.</summary>
    private static float Dots(float x, float y)
    {
        const float cell = 46f;
        var row = MathF.Floor(y / cell);
        // Half a cell per row shifts every other row by 23 px, which staggers the grid.
        var u = Frac(x / cell + row * 0.5f) - 0.5f;
        var v = Frac(y / cell) - 0.5f;
        // Multiplying by the cell turns the distance back into pixels: a radius of 0.11 cells is
        // about 5 px, with an edge one pixel soft.
        return Smooth.Clamp01((0.11f - MathF.Sqrt(u * u + v * v)) * cell + 0.5f);
    }

    private static float Stripes(float x, float y)
    {
        var t = Frac((x + y) / 90f);
        return Smooth.Clamp01((0.25f - MathF.Abs(t - 0.5f)) * 40f) * 0.8f;
    }

    /// <summary>Scattered four-point twinkles; <paramref name="density"/> 1 gives a starry night.</summary>
    private static float Sparkles(float x, float y, int seed, float density)
    {
        const float cell = 60f;
        var cx = MathF.Floor(x / cell);
        var cy = MathF.Floor(y / cell);
        var h = Noise.Hash((int)cx, (int)cy, seed);
        // A higher density keeps more cells: the limit is 0.6 for Sparkles and 0.85 for Stars.
        if (h > 0.35f + 0.5f * density) return 0f;
        // Only the pixel's own cell is looked at, so the centre is held away from the cell's
        // borders.
        var px = (cx + 0.2f + 0.6f * Noise.Hash((int)cx, (int)cy, seed + 7)) * cell;
        var py = (cy + 0.2f + 0.6f * Noise.Hash((int)cx, (int)cy, seed + 8)) * cell;
        var size = 2.5f + 6f * Noise.Hash((int)cx, (int)cy, seed + 9);
        var dx = MathF.Abs(x - px);
        var dy = MathF.Abs(y - py);
        // The product term dims pixels off the axes, which leaves four arms. With size 7, an
        // offset of (6, 0) gives 0.7 but (4, 4) gives 0.
        var star = MathF.Max(Smooth.Clamp01(1f - (dx * dy * 0.9f + (dx + dy) * 0.35f) / size), 0f);
        var core = Smooth.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy) / (size * 0.45f));
        return MathF.Max(star, core);
    }

    /// <summary>Broad sun rays fanning out from below the bottom edge.</summary>
    private static float Rays(float x, float y)
    {
        // The rays meet 130 px below the picture, so the first argument stays positive and the
        // angle lies between 0 and pi, split into nine rays of 20 degrees.
        var angle = MathF.Atan2(1300f - y, x - 270f);
        var t = Frac(angle / MathF.PI * 9f);
        return Smooth.Clamp01((0.22f - MathF.Abs(t - 0.5f)) * 6f) * Smooth.Step(1250f, 200f, y);
    }

    /// <summary>Gentle horizontal waves in the lower half.</summary>
    private static float Waves(float x, float y)
    {
        if (y < 560f) return 0f;
        var phase = (y - 560f) / 70f;
        // The floor term shifts the sine from one 70 px band to the next, so the waves do not run
        // in step.
        var band = Frac(phase + 0.18f * MathF.Sin(x / 60f + MathF.Floor(phase) * 1.7f));
        return Smooth.Clamp01((0.12f - MathF.Abs(band - 0.5f)) * 25f) * Smooth.Step(560f, 900f, y);
    }

    private static float Diamonds(float x, float y)
    {
        const float cell = 70f;
        var u = MathF.Abs(Frac(x / cell) - 0.5f);
        var v = MathF.Abs(Frac(y / cell) - 0.5f);
        var d = u + v;
        // The sum d is 0 at the cell's centre and 1 at its corners. The two factors leave only a
        // thin outline between 0.38 and 0.5.
        return Smooth.Clamp01((0.5f - d) * 18f) * Smooth.Clamp01((d - 0.38f) * 18f);
    }
}
