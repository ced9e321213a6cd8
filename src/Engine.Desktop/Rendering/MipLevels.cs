using System.Numerics;
using System.Runtime.CompilerServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A picture's full mip chain made on the CPU, for a texture upload of all levels at once, so the window's
/// thread makes no mipmaps on the GPU (under software GL the first generation of a pixel format builds a
/// blit program: some 80-90 ms of a frame). Levels lie back to back, largest first, each max(1, side / 2) of
/// the one above, as GL sizes them; a texel is the 2 x 2 box filter of the level above per channel
/// (<see cref="MipChain.Average"/>), an odd last row or column taking its own texels twice.
/// </summary>
internal sealed class MipLevels
{
    private MipLevels(byte[] texels, int levels)
    {
        Texels = texels;
        Levels = levels;
    }

    /// <summary>Every level's texels, largest first.</summary>
    public byte[] Texels { get; }

    public int Levels { get; }

    /// <summary>The levels of a full chain: down to one texel on the longer side.</summary>
    public static int LevelCount(int width, int height) => BitOperations.Log2((uint)Math.Max(1, Math.Max(width, height))) + 1;

    /// <param name="texels">The largest level, <paramref name="channels"/> bytes a texel, row after row.</param>
    public static MipLevels Make(ReadOnlySpan<byte> texels, int width, int height, int channels)
    {
        if (width < 1 || height < 1 || channels < 1 || texels.Length != width * height * channels)
            throw new ArgumentException($"{texels.Length} bytes for a {width} x {height} picture of {channels} channels");
        var levels = LevelCount(width, height);
        var chain = new byte[ChainBytes(width, height, channels)];
        texels.CopyTo(chain);
        var from = 0;
        for (var level = 1; level < levels; level++)
        {
            int sw = Side(width, level - 1), sh = Side(height, level - 1);
            var to = from + sw * sh * channels;
            Reduce(chain, from, sw, sh, to, Side(width, level), Side(height, level), channels);
            from = to;
        }
        return new MipLevels(chain, levels);
    }

    /// <summary>A whole chain made before (kept in a file), or null when the texels are not one for a picture of this size.</summary>
    public static MipLevels? FromChain(byte[] texels, int width, int height, int channels) =>
        width >= 1 && height >= 1 && channels >= 1 && texels.LongLength == ChainBytes(width, height, channels)
            ? new MipLevels(texels, LevelCount(width, height))
            : null;

    /// <summary>Bytes of a full chain.</summary>
    public static long ChainBytes(int width, int height, int channels)
    {
        long total = 0;
        for (var level = 0; level < LevelCount(width, height); level++) total += (long)Side(width, level) * Side(height, level) * channels;
        return total;
    }

    private static int Side(int side, int level) => Math.Max(1, side >> level);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Reduce(byte[] chain, int from, int sourceWidth, int sourceHeight, int to, int width, int height, int channels)
    {
        for (var y = 0; y < height; y++)
        {
            var top = from + Math.Min(2 * y, sourceHeight - 1) * sourceWidth * channels;
            var bottom = from + Math.Min(2 * y + 1, sourceHeight - 1) * sourceWidth * channels;
            var row = to + y * width * channels;
            for (var x = 0; x < width; x++)
            {
                int left = Math.Min(2 * x, sourceWidth - 1) * channels, right = Math.Min(2 * x + 1, sourceWidth - 1) * channels;
                for (var c = 0; c < channels; c++)
                    chain[row + x * channels + c] = MipChain.Average(chain[top + left + c], chain[top + right + c], chain[bottom + left + c], chain[bottom + right + c]);
            }
        }
    }
}
