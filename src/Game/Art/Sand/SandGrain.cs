using System.Runtime.CompilerServices;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Sand;

/// <summary>
/// The light grey grain of the sand texture: fine speckle, a few bright sparkles and faint horizontal
/// layers. Values are brightness factors close to 1, so multiplying by a sand colour keeps it recognisable.
/// </summary>
public static class SandGrain
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float At(int x, int y, int seed)
    {
        var speck = Noise.Hash(x, y, seed);
        var clump = Noise.Value(x, y, 3.5f, seed + 1);
        var layer = Noise.Value(x * 0.15f, y, 6f, seed + 2);
        var v = 0.90f + 0.07f * (clump - 0.5f) + 0.05f * (layer - 0.5f) + 0.05f * (speck - 0.5f);
        if (speck > 0.985f) v = 1f;
        else if (speck < 0.02f) v -= 0.10f;
        return v;
    }

    /// <summary>
    /// The same grain, coarser and with more contrast, repeating every <paramref name="period"/> rows so
    /// that copies stacked on top of each other meet without a seam (the period must be a multiple of 16).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Tiled(int x, int y, int period, int seed)
    {
        y = ((y % period) + period) % period;
        var speck = Noise.Hash(x, y, seed);
        var speck2 = Noise.Hash(x >> 1, y >> 1, seed + 7);
        var clump = Noise.ValueWrappedY(x, y, 4f, period, seed + 1);
        var layer = Noise.ValueWrappedY(x * 0.25f, y, 8f, period, seed + 2);
        var v = 0.88f + 0.10f * (clump - 0.5f) + 0.05f * (layer - 0.5f) + 0.06f * (speck - 0.5f) + 0.08f * (speck2 - 0.5f);
        if (speck > 0.988f) v = 1.06f;
        else if (speck2 < 0.05f) v -= 0.12f;
        return v;
    }
}
