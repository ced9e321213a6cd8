/*
 * Turns an image into PNG bytes, either in memory, on a stream or as a file. All routes end in the
 * stream version of Encode, which writes the signature and then three chunks; Compress prepares
 * the pixel data and WriteChunk frames it with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using SandSort.Engine;

namespace SandSort.Game.Art.Output;

/// <summary>A minimal PNG encoder (8-bit RGBA, no filtering) for review sheets of the generated art.</summary>
public static class Png
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Writes the image to <paramref name="path"/> through a temporary file, so a reader never sees half a file.</summary>
    public static void Write(PixelImage image, string path)
    {
        var temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            Encode(image, file);
            // The data is flushed to disk and the stream closed before the move, so the final name
            // is replaced only after the writing has succeeded.
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static byte[] Encode(PixelImage image)
    {
        using var memory = new MemoryStream();
        Encode(image, memory);
        return memory.ToArray();
    }

    public static void Encode(PixelImage image, Stream output)
    {
        output.Write(Signature);
        // Bytes 10 to 12 stay zero, which selects the standard compression and filter methods and
        // no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(image));
        WriteChunk(output, "IEND", []);
    }

    /// <summary>
    /// Each row becomes one filter byte plus four bytes per pixel, so a 160 px row takes 641 bytes
    /// before compression.
    /// </summary>
    private static byte[] Compress(PixelImage image)
    {
        using var memory = new MemoryStream();
        // The inner block must close before ToArray, because disposing the stream writes the last
        // compressed data and the trailer.
        using (var zlib = new ZLibStream(memory, CompressionLevel.Fastest, leaveOpen: true))
        {
            var stride = image.Width * 4;
            for (var y = 0; y < image.Height; y++)
            {
                zlib.WriteByte(0); // no filter
                zlib.Write(image.Pixels, y * stride, stride);
            }
        }
        return memory.ToArray();
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length, so the type's result seeds the
        // second call.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Compute(data, Crc32.Compute(typeBytes)));
        output.Write(word);
    }
}
