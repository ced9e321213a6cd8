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
}
