using System.Buffers.Binary;
using System.Runtime.InteropServices;
using SandSort.Engine;
using SandSort.Game.Baking;

namespace SandSort.Game.Audio;

/// <summary>
/// Rendered clips kept as 16-bit files ("{name}.sclip", the precision the device plays) so sounds are
/// synthesised only once per install: music is then streamed from its file, effects are read back whole. Header: "SSCL", format, generator
/// version, sample rate, channels, sample count; then the samples; then a CRC-32 of the samples. Files
/// are written atomically; a file whose header, size or checksum does not match (a damaged one, or one
/// of an older format or generator) is logged and ignored, so the clip is rendered again and replaces it.
/// </summary>
public static class ClipCache
{
    private const uint Magic = 0x4C435353; // "SSCL" little-endian
    private const int Format = 2;
    internal const int HeaderSize = 24;
    private const int CheckBlockBytes = 64 * 1024;

    public static string PathOf(string folder, string name) => Path.Combine(folder, FileName(name));

    /// <summary>The clip's file in a baked folder.</summary>
    public static string BakedPathOf(string name) => BakedFiles.SoundFolder + "/" + FileName(name);

    private static string FileName(string name) => name + ".sclip";

    /// <summary>A stream source over the cached clip, or null when there is none or it cannot be used (logged).</summary>
    public static CachedClipSource? TryOpen(string folder, string name, int version, int sampleRate)
    {
        var path = PathOf(folder, name);
        if (!File.Exists(path)) return null;
        var source = Open(path, version, sampleRate, out var problem);
        if (source is null) Log.Warning($"sound cache: '{path}' {problem}; rendering '{name}' again");
        return source;
    }

    /// <summary>A stream source over the clip baked with the game, or null when none was or it cannot be used (logged once).</summary>
    public static CachedClipSource? TryOpenBaked(BakedFiles baked, string name, int version, int sampleRate)
    {
        if (baked.Find(BakedPathOf(name)) is not { } path) return null;
        var source = Open(path, version, sampleRate, out var problem);
        if (source is null) baked.Reject(path, problem);
        return source;
    }

    /// <summary>The whole cached clip as floats, or null as for <see cref="TryOpen"/>.</summary>
    public static float[]? TryLoad(string folder, string name, int version, int sampleRate) =>
        ReadWhole(TryOpen(folder, name, version, sampleRate));

    /// <summary>The whole baked clip as floats, or null as for <see cref="TryOpenBaked"/>.</summary>
    public static float[]? TryLoadBaked(BakedFiles baked, string name, int version, int sampleRate) =>
        ReadWhole(TryOpenBaked(baked, name, version, sampleRate));

    private static float[]? ReadWhole(CachedClipSource? source)
    {
        if (source is null) return null;
        var samples = new float[source.Count];
        using var stream = source.Open();
        return stream.ReadFully(samples) == samples.Length ? samples : null;
    }

    private static CachedClipSource? Open(string path, int version, int sampleRate, out string problem)
    {
        problem = "";
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            var header = new byte[HeaderSize];
            if (Check(file, version, sampleRate, header) is { } count) return new CachedClipSource(path, count, header);
            problem = "is damaged or stale";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({e.Message})";
            return null;
        }
    }

    public static void Save(string folder, string name, int version, int sampleRate, float[] samples) =>
        AtomicFile.Write(PathOf(folder, name), Encode(samples, version, sampleRate));

    /// <summary>Saves the clip; false (one logged warning) when the folder cannot take it, so the caller keeps it in memory.</summary>
    public static bool TrySave(string folder, string name, int version, int sampleRate, float[] samples)
    {
        try
        {
            Save(folder, name, version, sampleRate, samples);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"sound cache: cannot write '{name}' ({e.Message}); it is kept in memory");
            return false;
        }
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int version, int sampleRate)
    {
        var bytes = new byte[HeaderSize + samples.Length * sizeof(short) + 4];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Format);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], version);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[20..], samples.Length);
        var data = span.Slice(HeaderSize, samples.Length * sizeof(short));
        var pcm = MemoryMarshal.Cast<byte, short>(data);
        Pcm16.FromFloats(samples, pcm);
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(pcm, pcm);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(HeaderSize + data.Length)..], Crc32.Compute(data));
        return bytes;
    }

    /// <summary>The sample count of a valid cache file for this version and rate, read through once to check its sum; otherwise null.</summary>
    private static int? Check(FileStream file, int version, int sampleRate, byte[] header)
    {
        if (file.Length < HeaderSize + 4 || file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize) return null;
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != Format
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != version
            || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != sampleRate
            || BinaryPrimitives.ReadInt32LittleEndian(header[16..]) != 1) return null;
        var count = BinaryPrimitives.ReadInt32LittleEndian(header[20..]);
        var dataBytes = (long)count * sizeof(short);
        if (count < 0 || HeaderSize + dataBytes + 4 != file.Length) return null;
        var block = new byte[CheckBlockBytes];
        var crc = 0u;
        for (var left = dataBytes; left > 0;)
        {
            var n = file.Read(block, 0, (int)Math.Min(block.Length, left));
            if (n <= 0) return null;
            crc = Crc32.Compute(block.AsSpan(0, n), crc);
            left -= n;
        }
        Span<byte> sum = stackalloc byte[4];
        if (file.ReadAtLeast(sum, 4, throwOnEndOfStream: false) < 4 || BinaryPrimitives.ReadUInt32LittleEndian(sum) != crc) return null;
        return count;
    }
}
