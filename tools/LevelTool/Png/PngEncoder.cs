/*
 * Builds the whole file in memory: Encode checks the buffer size, writes the signature, then
 * passes header and compressed rows through WriteChunk, which frames each with length, type and
 * checksum. The order of chunks matters, since PNG requires IHDR first and IEND last.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace SandSort.LevelTool.Png;

/// <summary>Encodes an 8-bit RGB image as a PNG: signature, IHDR, one zlib-compressed IDAT, IEND.</summary>
internal static class PngEncoder
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private const byte ColourTypeRgb = 2, BitDepth = 8, NoFilter = 0;

    /// <param name="rgb">Rows top to bottom, three bytes per pixel.</param>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb)
    {
        if (width <= 0 || height <= 0 || rgb.Length != width * height * 3)
            throw new ArgumentException($"an RGB image of {width}x{height} needs {width * height * 3} bytes, got {rgb.Length}");

        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", Header(width, height));
        WriteChunk(png, "IDAT", CompressedRows(width, height, rgb));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static byte[] Header(int width, int height)
    {
        // Width and height take four bytes each, big-endian, and five single-byte fields follow,
        // making 13.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = BitDepth;
        header[9] = ColourTypeRgb; // compression, filter and interlace methods stay 0
        return header;
    }

    private static byte[] CompressedRows(int width, int height, ReadOnlySpan<byte> rgb)
    {
        using var compressed = new MemoryStream();
        // The inner block disposes the compressor before ToArray, because the last compressed
        // bytes are only written then; leaveOpen keeps the memory stream readable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * 3;
            for (int row = 0; row < height; row++)
            {
                // PNG puts a filter byte before each row, and 0 says the pixel bytes follow
                // unchanged.
                zlib.WriteByte(NoFilter);
                zlib.Write(rgb.Slice(row * stride, stride));
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        png.Write(typeBytes);
        png.Write(data);
        // The checksum covers type and data but not the length, so it is chained over those two
        // spans.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Finish(Crc32.Update(Crc32.Update(Crc32.Start, typeBytes), data)));
        png.Write(word);
    }
}
