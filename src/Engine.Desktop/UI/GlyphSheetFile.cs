using System.Buffers.Binary;
using System.Text;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// A finished glyph sheet as a file: "SSGS", format, the length of the part before the texels, the texels'
/// length, the key of what made it (<see cref="GlyphSheetCache.KeyOf"/>), width, height, pixel size, glyph count, mip levels
/// (1: the coverage alone), each glyph's metrics and rectangle, then the texels (the coverage, or its whole mip
/// chain), then the CRC-32 of all before it (<see cref="Crc32"/>). Only sheets of white glyphs are kept (the ones raylib makes).
/// </summary>
internal static class GlyphSheetFile
{
    public const uint Magic = 0x53475353; // "SSGS" little-endian
    public const int Format = 2;
    private const int Prefix = 16;
    private const int GlyphBytes = 4 * 4 + 4 * 4;
    private const int HashBytes = 4;
    private const int MaxKeyBytes = 8192;
    private const int MaxGlyphs = 65536;

    /// <summary>The file's bytes; null for a sheet that is not white glyphs.</summary>
    public static byte[]? Encode(GlyphSheet sheet, string key)
    {
        var mips = sheet.Mips;
        var texels = mips?.Texels ?? sheet.Coverage;
        if (texels is null) return null;
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var head = Prefix + 4 + keyBytes.Length + 5 * 4 + sheet.Count * GlyphBytes;
        var bytes = new byte[head + texels.Length + HashBytes];
        var w = new SpanWriter(bytes);
        w.UInt(Magic);
        w.Int(Format);
        w.Int(head);
        w.Int(texels.Length);
        w.Int(keyBytes.Length);
        w.Bytes(keyBytes);
        w.Int(sheet.Width);
        w.Int(sheet.Height);
        w.Int(sheet.Size);
        w.Int(sheet.Count);
        w.Int(mips?.Levels ?? 1);
        for (var i = 0; i < sheet.Count; i++)
        {
            var m = sheet.MetricsOf(i);
            var r = sheet.RectOf(i);
            w.Int(m.Value);
            w.Int(m.OffsetX);
            w.Int(m.OffsetY);
            w.Int(m.AdvanceX);
            w.Float(r.X);
            w.Float(r.Y);
            w.Float(r.Width);
            w.Float(r.Height);
        }
        w.Bytes(texels);
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(head + texels.Length), Crc32.Compute(bytes.AsSpan(0, head + texels.Length)));
        return bytes;
    }

    /// <summary>What a read found.</summary>
    public enum Outcome { Read, Damaged, Stale }

    /// <summary>
    /// Reads the sheet kept in the stream (of the font at <paramref name="fontPath"/>, so named), when it reads back whole and
    /// was made under <paramref name="key"/>.
    /// </summary>
    public static (GlyphSheet? sheet, Outcome outcome) Read(Stream file, string key, string fontPath)
    {
        Span<byte> prefix = stackalloc byte[Prefix];
        if (file.Length < Prefix + HashBytes || file.ReadAtLeast(prefix, Prefix, throwOnEndOfStream: false) != Prefix) return (null, Outcome.Damaged);
        if (BinaryPrimitives.ReadUInt32LittleEndian(prefix) != Magic) return (null, Outcome.Damaged);
        if (BinaryPrimitives.ReadInt32LittleEndian(prefix[4..]) != Format) return (null, Outcome.Stale);
        int head = BinaryPrimitives.ReadInt32LittleEndian(prefix[8..]), texelCount = BinaryPrimitives.ReadInt32LittleEndian(prefix[12..]);
        if (head < Prefix + 4 || texelCount < 1 || (long)head + texelCount + HashBytes != file.Length
            || head > Prefix + 4 + MaxKeyBytes + 5 * 4 + MaxGlyphs * GlyphBytes) return (null, Outcome.Damaged);
        var headBytes = new byte[head];
        prefix.CopyTo(headBytes);
        var texels = new byte[texelCount];
        var stored = new byte[HashBytes];
        file.ReadExactly(headBytes, Prefix, head - Prefix);
        file.ReadExactly(texels);
        file.ReadExactly(stored);
        if (Crc32.Compute(texels, Crc32.Compute(headBytes)) != BinaryPrimitives.ReadUInt32LittleEndian(stored)) return (null, Outcome.Damaged);
        return Parse(headBytes, texels, key, fontPath);
    }

    private static (GlyphSheet? sheet, Outcome outcome) Parse(byte[] head, byte[] texels, string key, string fontPath)
    {
        var r = new SpanReader(head, Prefix);
        var keyLength = r.Int();
        if (keyLength is < 0 or > MaxKeyBytes || !r.Has(keyLength)) return (null, Outcome.Damaged);
        if (Encoding.UTF8.GetString(r.Bytes(keyLength)) != key) return (null, Outcome.Stale);
        if (!r.Has(5 * 4)) return (null, Outcome.Damaged);
        int width = r.Int(), height = r.Int(), size = r.Int(), count = r.Int(), levels = r.Int();
        if (width < 1 || height < 1 || count is < 1 or > MaxGlyphs || !r.Has(count * GlyphBytes) || r.Left != count * GlyphBytes)
            return (null, Outcome.Damaged);
        var metrics = new GlyphMetrics[count];
        var rects = new Rectangle[count];
        for (var i = 0; i < count; i++)
        {
            metrics[i] = new GlyphMetrics(r.Int(), r.Int(), r.Int(), r.Int());
            rects[i] = new Rectangle(r.Float(), r.Float(), r.Float(), r.Float());
            if (!Inside(rects[i], width, height)) return (null, Outcome.Damaged);
        }
        if (levels == 1)
            return texels.Length == (long)width * height
                ? (GlyphSheet.FromParts(fontPath, size, metrics, rects, width, height, texels, mips: null), Outcome.Read)
                : (null, Outcome.Damaged);
        return MipLevels.FromChain(texels, width, height, 1) is { } chain && chain.Levels == levels
            ? (GlyphSheet.FromParts(fontPath, size, metrics, rects, width, height, coverage: null, chain), Outcome.Read)
            : (null, Outcome.Damaged);
    }

    /// <summary>Whether a glyph's rectangle lies on the atlas (a damaged one would have the GPU read beyond it).</summary>
    private static bool Inside(Rectangle r, int width, int height) =>
        float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Width) && float.IsFinite(r.Height)
        && r.X >= 0 && r.Y >= 0 && r.Width >= 0 && r.Height >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height;

    private ref struct SpanWriter(Span<byte> span)
    {
        private readonly Span<byte> _span = span;
        private int _at;

        public void UInt(uint v) { BinaryPrimitives.WriteUInt32LittleEndian(_span[_at..], v); _at += 4; }
        public void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(_span[_at..], v); _at += 4; }
        public void Float(float v) { BinaryPrimitives.WriteSingleLittleEndian(_span[_at..], v); _at += 4; }
        public void Bytes(ReadOnlySpan<byte> v) { v.CopyTo(_span[_at..]); _at += v.Length; }
    }

    private ref struct SpanReader(ReadOnlySpan<byte> span, int at)
    {
        private readonly ReadOnlySpan<byte> _span = span;
        private int _at = at;

        public readonly int Left => _span.Length - _at;
        public readonly bool Has(long bytes) => bytes >= 0 && bytes <= Left;
        public int Int() { var v = BinaryPrimitives.ReadInt32LittleEndian(_span[_at..]); _at += 4; return v; }
        public float Float() { var v = BinaryPrimitives.ReadSingleLittleEndian(_span[_at..]); _at += 4; return v; }
        public ReadOnlySpan<byte> Bytes(int n) { var v = _span.Slice(_at, n); _at += n; return v; }
    }
}
