using System.Collections.Concurrent;
using System.Globalization;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Finished glyph sheets kept in a folder of the data folder ("font-cache"), so a later start reads them back
/// instead of rasterising the fonts again. One file per font file and size (<see cref="GlyphSheetFile"/>); each
/// file carries its key: the font file's path, length and time of change, the pixel size and its size bucket,
/// the character set and the builds of the code that makes sheets. A file that is damaged or was made under
/// another key is logged once and made again (written over atomically). Sheets baked with a Release build are
/// looked for first in a read-only folder of the same layout (used only when made from this machine's very font
/// file, as the key says). Thread-safe.
/// </summary>
internal sealed class GlyphSheetCache
{
    private const string Extension = ".glyphs";
    // Plain ToString calls: a formatted Guid in an interpolated string is a generic instantiation compiled at run time.
    private static readonly string Build =
        typeof(GlyphSheet).Assembly.ManifestModule.ModuleVersionId.ToString("N") + "-raylib-cs" + typeof(Raylib).Assembly.GetName().Version;
    private static readonly string Charset = CharsetDigest();
    private readonly ConcurrentDictionary<string, bool> _told = new(StringComparer.Ordinal);
    private int _broken;

    /// <param name="folder">Where sheets are kept (and written).</param>
    /// <param name="baked">Sheets baked with the game, read before the folder's own; null: none.</param>
    public GlyphSheetCache(string folder, string? baked = null)
    {
        Folder = folder;
        Baked = baked;
    }

    public string Folder { get; }

    public string? Baked { get; }

    /// <summary>The kept sheet of the font at a size (baked, else kept here), or null (logged once) when there is none that reads back whole under today's key.</summary>
    public GlyphSheet? Read(string fontPath, int size, int bucket) =>
        (Baked is null ? null : Read(Path.Combine(Baked, FileName(fontPath, size)), fontPath, size, bucket, baked: true))
        ?? Read(PathOf(fontPath, size), fontPath, size, bucket, baked: false);

    private GlyphSheet? Read(string file, string fontPath, int size, int bucket, bool baked)
    {
        try
        {
            if (!File.Exists(file) || KeyOf(fontPath, size, bucket) is not { } key) return null;
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            var (sheet, outcome) = GlyphSheetFile.Read(stream, key, fontPath);
            if (outcome == GlyphSheetFile.Outcome.Damaged) TellOnce(file, $"font cache: '{file}' is damaged; the font is rasterised again", warn: true);
            if (outcome == GlyphSheetFile.Outcome.Stale)
                TellOnce(file, $"font cache: '{file}' was made from another font file or build; {(baked ? "it is not used" : "the font is rasterised again")}", warn: false);
            return sheet;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TellOnce(file, $"font cache: cannot read '{file}' ({e.Message}); the font is rasterised again", warn: true);
            return null;
        }
    }

    /// <summary>
    /// Keeps the sheet for later starts (sheets that are not white glyphs are not kept). A failure to write is
    /// logged once and ends the keeping for this run. True when the sheet is kept.
    /// </summary>
    public bool Write(string fontPath, int bucket, GlyphSheet sheet)
    {
        if (Volatile.Read(ref _broken) != 0) return false;
        var file = PathOf(fontPath, sheet.Size);
        try
        {
            if (KeyOf(fontPath, sheet.Size, bucket) is not { } key || GlyphSheetFile.Encode(sheet, key) is not { } bytes) return false;
            AtomicFile.Write(file, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref _broken, 1) == 0)
                Log.Warning($"font cache: cannot keep '{file}' ({e.Message}); fonts are rasterised on every start");
            return false;
        }
    }

    public string PathOf(string fontPath, int size) => Path.Combine(Folder, FileName(fontPath, size));

    private static string FileName(string fontPath, int size) => $"{PlainName(fontPath)}-{size}{Extension}";

    /// <summary>The font file's name with anything but letters, digits, '-' and '_' made '_' (the key inside tells fonts of one name apart).</summary>
    private static string PlainName(string fontPath) =>
        string.Create(Path.GetFileNameWithoutExtension(fontPath.AsSpan()).Length, fontPath, static (name, path) =>
        {
            var source = Path.GetFileNameWithoutExtension(path.AsSpan());
            for (var i = 0; i < name.Length; i++) name[i] = char.IsAsciiLetterOrDigit(source[i]) || source[i] is '-' or '_' ? source[i] : '_';
        });

    /// <summary>What a sheet of the font at a size is made from; null when the font file cannot be looked at.</summary>
    public static string? KeyOf(string fontPath, int size, int bucket)
    {
        var font = new FileInfo(fontPath);
        if (!font.Exists) return null;
        return string.Join('\n', font.FullName, font.Length.ToString(CultureInfo.InvariantCulture),
            font.LastWriteTimeUtc.Ticks.ToString(CultureInfo.InvariantCulture), size.ToString(CultureInfo.InvariantCulture) + "px",
            "bucket " + bucket.ToString(CultureInfo.InvariantCulture), Charset, Build);
    }

    private void TellOnce(string file, string message, bool warn)
    {
        if (!_told.TryAdd(file, true)) return;
        if (warn) Log.Warning(message);
        else Log.Info(message);
    }

    private static string CharsetDigest()
    {
        var bytes = new byte[FontCharset.Codepoints.Length * 4];
        Buffer.BlockCopy(FontCharset.Codepoints, 0, bytes, 0, bytes.Length);
        return "charset " + FontCharset.Codepoints.Length.ToString(CultureInfo.InvariantCulture) + " " + Crc32.Compute(bytes).ToString("x8", CultureInfo.InvariantCulture);
    }
}
