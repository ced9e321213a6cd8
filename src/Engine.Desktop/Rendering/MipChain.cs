using System.Numerics;
using System.Runtime.CompilerServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A CPU copy of a texture's RGBA pixels at every mip level, back to back in <see cref="Pixels"/>, largest
/// level first (the layout a texture upload of all levels reads). Each smaller level is the 2 x 2 box filter
/// of the one above it (see <see cref="Average"/>). After pixels of the largest level changed,
/// <see cref="Update"/> redoes only the pixels of each level the change reaches.
/// </summary>
internal sealed class MipChain
{
    private readonly int[] _offsets;

    /// <param name="width">Width of the largest level: a power of two.</param>
    /// <param name="height">Height of the largest level: a power of two.</param>
    public MipChain(int width, int height)
    {
        if (!BitOperations.IsPow2(width) || !BitOperations.IsPow2(height))
            throw new ArgumentException($"mip chains need power-of-two sides, not {width} x {height}");
        Width = width;
        Height = height;
        Levels = BitOperations.Log2((uint)Math.Max(width, height)) + 1;
        _offsets = new int[Levels + 1];
        for (var level = 0; level < Levels; level++) _offsets[level + 1] = _offsets[level] + LevelWidth(level) * LevelHeight(level) * 4;
        Pixels = new byte[_offsets[Levels]];
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    public byte[] Pixels { get; }

    public int LevelWidth(int level) => Math.Max(1, Width >> level);
    public int LevelHeight(int level) => Math.Max(1, Height >> level);

    /// <summary>Where a level's first byte is in <see cref="Pixels"/>.</summary>
    public int Offset(int level) => _offsets[level];

    /// <summary>Copies rows of RGBA pixels (as wide as <paramref name="rect"/>) into the largest level.</summary>
    public void Write(PixelRect rect, byte[] rgba)
    {
        var stride = Width * 4;
        for (var row = 0; row < rect.Height; row++)
            Buffer.BlockCopy(rgba, row * rect.Width * 4, Pixels, (rect.Y + row) * stride + rect.X * 4, rect.Width * 4);
    }

    /// <summary>
    /// Recomputes the smaller levels after <paramref name="changed"/> of the largest level changed; returns,
    /// per level (index 0 is <paramref name="changed"/>), the rectangle whose pixels may now differ.
    /// </summary>
    public PixelRect[] Update(PixelRect changed)
    {
        var rects = new PixelRect[Levels];
        rects[0] = changed;
        for (var level = 1; level < Levels; level++)
        {
            rects[level] = rects[level - 1].Halved(LevelWidth(level), LevelHeight(level));
            Reduce(level, rects[level]);
        }
        return rects;
    }

    /// <summary>Box-filters the pixels of <paramref name="rect"/> in a level from the level above it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private unsafe void Reduce(int level, PixelRect rect)
    {
        int sourceWidth = LevelWidth(level - 1), sourceHeight = LevelHeight(level - 1), width = LevelWidth(level);
        var dx = sourceWidth > 1 ? 4 : 0;
        var dy = sourceHeight > 1 ? sourceWidth * 4 : 0;
        fixed (byte* chain = Pixels)
        {
            for (var y = rect.Y; y < rect.Bottom; y++)
            {
                var from = chain + _offsets[level - 1] + (y * 2 * sourceWidth + rect.X * 2) * 4;
                var to = chain + _offsets[level] + (y * width + rect.X) * 4;
                ReduceRow(from, dx, dy, to, rect.Width * 4);
            }
        }
    }

    /// <summary>
    /// Box-filters a picture of even sides (its first <paramref name="width"/> x <paramref name="height"/> pixels)
    /// into the next smaller level, written to the start of <paramref name="target"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static unsafe void Halve(byte[] source, int width, int height, byte[] target)
    {
        if (width % 2 != 0 || height % 2 != 0) throw new ArgumentException($"only even sides halve exactly, not {width} x {height}");
        var half = width / 2;
        fixed (byte* from = source, to = target)
        {
            for (var y = 0; y < height / 2; y++) ReduceRow(from + y * 2 * width * 4, 4, width * 4, to + y * half * 4, half * 4);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void ReduceRow(byte* from, int dx, int dy, byte* to, int count)
    {
        for (var i = 0; i < count; i++, from++)
        {
            to[i] = Average(from[0], from[dx], from[dy], from[dx + dy]);
            if ((i & 3) == 3) from += dx;
        }
    }

    /// <summary>Averages two pairs, rounding up, then the two results likewise (as the GPU's own mipmaps do).</summary>
    public static byte Average(int topLeft, int topRight, int bottomLeft, int bottomRight) =>
        (byte)((((topLeft + topRight + 1) >> 1) + ((bottomLeft + bottomRight + 1) >> 1) + 1) >> 1);
}
