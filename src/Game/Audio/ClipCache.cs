using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SandSort.Engine;
using SandSort.Game.Art.Output;

namespace SandSort.Game.Audio;

/// <summary>
/// Rendered clips kept as raw float files ("{name}.sclip") so long music is synthesised only once per
/// install. Header: "SSCL", format, generator version, sample rate, channels, sample count; then the
/// samples; then a CRC-32 of the samples. Files are written atomically; a file whose header, size or
/// checksum does not match is logged and ignored, so the clip is rendered again.
/// </summary>
public static class ClipCache
{
    private const uint Magic = 0x4C435353; // "SSCL" little-endian
    private const int Format = 1;
    private const int HeaderSize = 24;

    public static string PathOf(string folder, string name) => Path.Combine(folder, name + ".sclip");

    public static float[]? TryLoad(string folder, string name, int version, int sampleRate)
    {
        var path = PathOf(folder, name);
        if (!File.Exists(path)) return null;
        try
        {
            var bytes = File.ReadAllBytes(path);
            var samples = Decode(bytes, version, sampleRate);
            if (samples is null) Log.Warning($"sound cache: '{path}' is damaged or stale; rendering '{name}' again");
            return samples;
        }
        catch (IOException e)
        {
            Log.Warning($"sound cache: cannot read '{path}' ({e.Message}); rendering '{name}' again");
            return null;
        }
    }

    public static void Save(string folder, string name, int version, int sampleRate, float[] samples)
    {
        Directory.CreateDirectory(folder);
        var path = PathOf(folder, name);
        var temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(Encode(samples, version, sampleRate));
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    public static byte[] Encode(float[] samples, int version, int sampleRate)
    {
        var data = MemoryMarshal.AsBytes(samples.AsSpan());
        var bytes = new byte[HeaderSize + data.Length + 4];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], version);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], samples.Length);
        data.CopyTo(span[HeaderSize..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(HeaderSize + data.Length)..], Crc32.Compute(data));
        return bytes;
    }

    /// <summary>The samples, or null when the bytes are not a valid cache file for this version and rate.</summary>
    public static float[]? Decode(byte[] bytes, int version, int sampleRate)
    {
        if (bytes.Length < HeaderSize + 4) return null;
        var span = bytes.AsSpan();
        if (BinaryPrimitives.ReadUInt32LittleEndian(span) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(span[4..]) != Format
            || BinaryPrimitives.ReadInt32LittleEndian(span[8..]) != version
            || BinaryPrimitives.ReadInt32LittleEndian(span[12..]) != sampleRate
            || BinaryPrimitives.ReadInt32LittleEndian(span[16..]) != 1) return null;
        var count = BinaryPrimitives.ReadInt32LittleEndian(span[20..]);
        if (count < 0 || (long)HeaderSize + (long)count * 4 + 4 != bytes.Length) return null;
        var data = span.Slice(HeaderSize, count * 4);
        if (BinaryPrimitives.ReadUInt32LittleEndian(span[(HeaderSize + count * 4)..]) != Crc32.Compute(data)) return null;
        var samples = new float[count];
        data.CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples.Any(float.IsNaN) ? null : samples;
    }
}
