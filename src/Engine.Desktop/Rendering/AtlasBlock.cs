using System.Buffers;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One picture as it goes onto an atlas page: inside a margin that repeats its edge pixels, grown to whole
/// blocks of <see cref="Alignment"/> pixels on both sides, with its first <see cref="LocalLevels"/> smaller
/// mip levels worked out from its own pixels. Placed at a multiple of <see cref="Alignment"/>, such a
/// block's pixels at those levels depend on nothing outside it, so the page needs no copy of its own
/// larger levels; it keeps only the levels from <see cref="LocalLevels"/> down. The buffers are borrowed
/// from the shared pool until <see cref="Dispose"/>.
/// </summary>
internal sealed class AtlasBlock : IDisposable
{
    public const int LocalLevels = 3;
    public const int Alignment = 1 << LocalLevels;
    private readonly byte[][] _levels = new byte[LocalLevels + 1][];

    /// <param name="padding">Margin on every side; the right and bottom ones grow to fill the block.</param>
    public AtlasBlock(byte[] rgba, int width, int height, int padding)
    {
        Width = RoundUp(width + 2 * padding);
        Height = RoundUp(height + 2 * padding);
        _levels[0] = ArrayPool<byte>.Shared.Rent(Width * Height * 4);
        AtlasPage.Extrude(rgba, width, height, padding, Width, Height, _levels[0]);
        for (var level = 1; level <= LocalLevels; level++)
        {
            _levels[level] = ArrayPool<byte>.Shared.Rent(LevelWidth(level) * LevelHeight(level) * 4);
            MipChain.Halve(_levels[level - 1], LevelWidth(level - 1), LevelHeight(level - 1), _levels[level]);
        }
    }

    /// <summary>Size of the block at the largest level.</summary>
    public int Width { get; }
    public int Height { get; }

    public int LevelWidth(int level) => Width >> level;
    public int LevelHeight(int level) => Height >> level;

    /// <summary>The block's pixels at a level (0 to <see cref="LocalLevels"/>), row after row from the first byte on.</summary>
    public byte[] Level(int level) => _levels[level];

    public static int RoundUp(int size) => (size + Alignment - 1) / Alignment * Alignment;

    public void Dispose()
    {
        foreach (var buffer in _levels)
            if (buffer is not null) ArrayPool<byte>.Shared.Return(buffer);
    }
}
