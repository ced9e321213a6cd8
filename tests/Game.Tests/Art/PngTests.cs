/*
 * Checks the PNG writer by taking its output apart with separate code: ReadChunks splits the file
 * and verifies each checksum, and the platform's zlib stream unpacks the pixels. Crc32 is first
 * tied to the published check value, because ReadChunks relies on it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using SandSort.Engine;
using SandSort.Game.Art.Output;

namespace SandSort.Game.Tests.Art;

public class PngTests
{
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() => Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));

    [Fact]
    public void EncodedImageDecodesToTheSamePixels()
    {
        var image = new PixelImage("t", 3, 2);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 11);
        var png = Png.Encode(image);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(3, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(2, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Byte 9 of the header is the colour type, and 6 means RGBA.
        Assert.Equal(6, header[9]);

        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        var rows = raw.ToArray();
        // Each row is a filter byte followed by 3 pixels of 4 bytes, so two rows take 26 bytes.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        // The slices skip the filter bytes at 0 and 13. They equal the source only while rows are
        // stored unfiltered.
        Assert.Equal(image.Pixels[..12], rows[1..13]);
        Assert.Equal(image.Pixels[12..], rows[14..]);
    }

    [Fact]
    public void WriteReplacesTheFileAtomically()
    {
        var path = Path.Combine(Path.GetTempPath(), $"png-{Guid.NewGuid():N}.png");
        try
        {
            // An existing file makes the write replace something, and the .tmp check shows no
            // temporary file stays behind.
            File.WriteAllText(path, "old");
            Png.Write(new PixelImage("t", 4, 4), path);
            Assert.Equal(0x89, File.ReadAllBytes(path)[0]);
            Assert.False(File.Exists(path + ".tmp"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // The first chunk follows the 8-byte signature.
        var at = 8;
        while (at < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            // The checksum covers type and data but not the length, so the type's result is passed
            // on as the start for the data.
            Assert.Equal(Crc32.Compute(data, Crc32.Compute(Encoding.ASCII.GetBytes(type))), crc);
            chunks.Add((type, data));
            // Length, type and checksum take 12 bytes: a 13-byte IHDR at 8 puts the next chunk at
            // 33.
            at += 12 + length;
        }
        return chunks;
    }
}
