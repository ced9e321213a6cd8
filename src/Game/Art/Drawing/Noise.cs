using System.Runtime.CompilerServices;
namespace SandSort.Game.Art.Drawing;

/// <summary>Deterministic hash noise for grain, frosting and scattered decorations.</summary>
public static class Noise
{
    /// <summary>A value in [0, 1) that depends only on the integer point and the seed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }

    /// <summary>Smoothly interpolated value noise with cells of <paramref name="cell"/> pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, float cell, int seed)
    {
        var fx = x / cell;
        var fy = y / cell;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = fx - ix;
        var ty = fy - iy;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        var a = Hash(ix, iy, seed);
        var b = Hash(ix + 1, iy, seed);
        var c = Hash(ix, iy + 1, seed);
        var d = Hash(ix + 1, iy + 1, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>Value noise as <see cref="Value"/> that repeats every <paramref name="periodY"/> pixels down (a multiple of the cell).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float ValueWrappedY(float x, float y, float cell, int periodY, int seed)
    {
        var cells = Math.Max(1, (int)MathF.Round(periodY / cell));
        var fx = x / cell;
        var fy = y / cell;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = fx - ix;
        var ty = fy - iy;
        tx = tx * tx * (3 - 2 * tx);
        ty = ty * ty * (3 - 2 * ty);
        var y0 = ((iy % cells) + cells) % cells;
        var y1 = (y0 + 1) % cells;
        var a = Hash(ix, y0, seed);
        var b = Hash(ix + 1, y0, seed);
        var c = Hash(ix, y1, seed);
        var d = Hash(ix + 1, y1, seed);
        return a + (b - a) * tx + (c - a) * ty + (a - b - c + d) * tx * ty;
    }

    /// <summary>A seeded sequence of uniform numbers for placing decorations.</summary>
    public sealed class Sequence(int seed)
    {
        private int _index;

        public float Next() => Hash(_index++, 0x5EED, seed);

        public float Range(float min, float max) => min + (max - min) * Next();
    }
}
