using System.Buffers;
using System.Buffers.Binary;
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Art.Catalogue;

/// <summary>
/// What a kept sprite's file says before its pixels (see <see cref="SpriteCache"/> for the layout), read
/// without holding the pixels: the whole file is checked against its CRC through a small buffer. The sprite
/// may follow a header of another file's own (<c>start</c>: where the sprite begins; it runs to the file's end).
/// </summary>
internal sealed record SpriteFileHeader(string SpriteName, string ImageName, int Width, int Height,
    Vector2 Pivot, float PixelsPerUnit, Vector4 Border, long Start, long PixelsAt, long FileLength, bool EdgeBled)
{
    private const int MaxNameBytes = 4096;
    private const int ChunkBytes = 64 * 1024;

    /// <summary>The header of a whole file of this format, or null.</summary>
    public static SpriteFileHeader? Read(string path, long start = 0)
    {
        using var file = Open(path);
        var header = Parse(file, start);
        if (header is null) return null;
        file.Position = start;
        return ChecksOut(file, header, skipping: null) ? header : null;
    }

    /// <summary>The header of a file of this format and length, its contents not yet checked; or null.</summary>
    public static SpriteFileHeader? Peek(string path, long start = 0)
    {
        using var file = Open(path);
        return Parse(file, start);
    }

    /// <summary>The file's pixels, or null when it is no longer the whole file this header was read from.</summary>
    public byte[]? ReadPixels(string path)
    {
        using var file = Open(path);
        if (file.Length != FileLength) return null;
        var pixels = new byte[Width * Height * 4];
        file.Position = PixelsAt;
        file.ReadExactly(pixels);
        file.Position = Start;
        return ChecksOut(file, this, skipping: pixels) ? pixels : null;
    }

    private static FileStream Open(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);

    private static SpriteFileHeader? Parse(FileStream file, long start)
    {
        Span<byte> fixedPart = stackalloc byte[SpriteCache.FixedHeader + 4];
        if (start < 0 || file.Length - start < SpriteCache.FixedHeader + 8) return null;
        file.Position = start;
        if (file.ReadAtLeast(fixedPart, fixedPart.Length, throwOnEndOfStream: false) != fixedPart.Length
            || BinaryPrimitives.ReadUInt32LittleEndian(fixedPart) != SpriteCache.Magic
            || !SpriteCache.IsReadable(BinaryPrimitives.ReadInt32LittleEndian(fixedPart[4..]))) return null;
        var edgeBled = BinaryPrimitives.ReadInt32LittleEndian(fixedPart[4..]) == SpriteCache.Format;
        int width = BinaryPrimitives.ReadInt32LittleEndian(fixedPart[8..]), height = BinaryPrimitives.ReadInt32LittleEndian(fixedPart[12..]);
        var nameLength = BinaryPrimitives.ReadInt32LittleEndian(fixedPart[SpriteCache.FixedHeader..]);
        var pixelsAt = start + SpriteCache.FixedHeader + 4L + nameLength;
        if (width <= 0 || height <= 0 || nameLength is < 0 or > MaxNameBytes
            || pixelsAt + (long)width * height * 4 + 4 != file.Length) return null;
        var n = new float[7];
        for (var i = 0; i < n.Length; i++) n[i] = BinaryPrimitives.ReadSingleLittleEndian(fixedPart[(16 + 4 * i)..]);
        var nameBytes = new byte[nameLength];
        file.ReadExactly(nameBytes);
        var names = System.Text.Encoding.UTF8.GetString(nameBytes).Split('\n');
        if (names.Length != 2) return null;
        return new SpriteFileHeader(names[0], names[1], width, height, new Vector2(n[0], n[1]), n[2],
            new Vector4(n[3], n[4], n[5], n[6]), start, pixelsAt, file.Length, edgeBled);
    }

    /// <summary>
    /// Whether the CRC of the sprite's bytes (from the stream's position, its start, to its stored CRC) matches the
    /// stored one; the pixels, when already read into <paramref name="skipping"/>, are taken from there rather than read again.
    /// </summary>
    private static bool ChecksOut(FileStream file, SpriteFileHeader header, byte[]? skipping)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        var length = header.FileLength - 4;
        var pixelsAt = header.PixelsAt;
        try
        {
            uint crc = 0;
            var done = header.Start;
            while (done < length)
            {
                if (skipping is not null && done == pixelsAt)
                {
                    crc = Crc32.Compute(skipping, crc);
                    done += skipping.Length;
                    file.Position = done;
                    continue;
                }
                var limit = skipping is not null && done < pixelsAt ? pixelsAt - done : length - done;
                var read = file.Read(buffer, 0, (int)Math.Min(ChunkBytes, limit));
                if (read <= 0) return false;
                crc = Crc32.Compute(buffer.AsSpan(0, read), crc);
                done += read;
            }
            Span<byte> stored = stackalloc byte[4];
            file.ReadExactly(stored);
            return BinaryPrimitives.ReadUInt32LittleEndian(stored) == crc;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
