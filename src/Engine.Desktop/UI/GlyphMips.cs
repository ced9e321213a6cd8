using System.Numerics;
using System.Runtime.CompilerServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The full mip chain of a one-byte-a-texel glyph atlas, made on the CPU (on a font worker) so that uploading
/// the atlas costs the window's thread no mipmap generation (under software GL the first one builds a blit
/// program: some 80 ms). Levels lie back to back, largest first, each max(1, side / 2) of the one above, as
/// GL sizes them; a texel is the 2 x 2 box filter of the level above (<see cref="MipChain.Average"/>), an odd
/// last row or column taking its own texels twice.
/// </summary>
internal sealed class GlyphMips
{
    private GlyphMips(byte[] texels, int levels)
    {
        Texels = texels;
        Levels = levels;
    }

    /// <summary>Every level's texels, largest first.</summary>
    public byte[] Texels { get; }

    public int Levels { get; }

    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(1, Math.Max(width, height))) + 1;

    public static GlyphMips Make(byte[] coverage, int width, int height)
    {
        if (coverage.Length != width * height) throw new ArgumentException($"{coverage.Length} texels for a {width} x {height} atlas");
        var levels = LevelCount(width, height);
        long total = 0;
        for (var level = 0; level < levels; level++) total += (long)Side(width, level) * Side(height, level);
        var texels = new byte[total];
        coverage.CopyTo(texels, 0);
        var from = 0;
        for (var level = 1; level < levels; level++)
        {
            int sw = Side(width, level - 1), sh = Side(height, level - 1);
            var to = from + sw * sh;
            Reduce(texels, from, sw, sh, to, Side(width, level), Side(height, level));
            from = to;
        }
        return new GlyphMips(texels, levels);
    }

    private static int Side(int side, int level) => Math.Max(1, side >> level);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Reduce(byte[] texels, int from, int sourceWidth, int sourceHeight, int to, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            var top = from + Math.Min(2 * y, sourceHeight - 1) * sourceWidth;
            var bottom = from + Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth;
            var row = to + y * width;
            for (var x = 0; x < width; x++)
            {
                int left = Math.Min(2 * x, sourceWidth - 1), right = Math.Min(2 * x + 1, sourceWidth - 1);
                texels[row + x] = MipChain.Average(texels[top + left], texels[top + right], texels[bottom + left], texels[bottom + right]);
            }
        }
    }
}
