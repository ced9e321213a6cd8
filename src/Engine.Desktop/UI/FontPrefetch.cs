namespace SandSort.Engine.Desktop;

/// <summary>
/// Finds the interface fonts and rasterises them at the usual sizes (up to <see cref="PrefetchedSize"/>
/// pixels) on worker threads, started before the window opens, so the first frame that shows text only has
/// to upload them (atlases bound for a shared page are bled ahead too). Larger sizes, which only a large
/// window draws and whose atlases are the biggest by far, are rasterised when first asked for, except the
/// bold face's when the first screen shows large bold titles (<see cref="FontsMadeAhead"/>); sheets for a
/// texture of their own get their mip chain ahead as well. Each sheet is handed out once; later requests
/// rasterise again. With a cache folder, finished sheets and the fonts' paths are kept there
/// (<see cref="GlyphSheetCache"/>, <see cref="FontPathMemo"/>): a later start reads them back, asking fontconfig
/// nothing and rasterising nothing.
/// </summary>
internal static class FontPrefetch
{
    /// <summary>The largest size made ahead.</summary>
    public const int PrefetchedSize = 64;
    private const int BoldStyle = 1;
    private static readonly object Gate = new();
    private static Task<string?[]>? _paths;
    private static GlyphSheetCache? _cache;
    private static FontPathMemo? _memo;
    private static readonly Task<GlyphSheet?>?[,] Sheets = new Task<GlyphSheet?>?[2, FontLibrary.Sizes.Length];

    /// <summary>Starts the look-up and the rasterising in the background (does nothing when already started).</summary>
    /// <param name="cacheFolder">Where finished sheets are kept between starts (asked for on the worker); null keeps none.</param>
    /// <param name="bakedFolder">Sheets baked with the game, read first; null: none.</param>
    public static void Start(Func<string>? cacheFolder = null, string? bakedFolder = null)
    {
        lock (Gate)
        {
            if (_paths is not null) return;
            _paths = Task.Run(() => FindPaths(UseCache(CacheFolder(cacheFolder), bakedFolder)));
            for (var style = 0; style < 2; style++)
                for (var bucket = 0; bucket < FontLibrary.Sizes.Length; bucket++)
                    if (MadeAhead(style, FontLibrary.Sizes[bucket])) Sheets[style, bucket] = RasteriseLater(_paths, style, bucket);
        }
    }

    /// <summary>Whether a style's sheet at a size is rasterised ahead: the usual sizes, and the bold face's largest when the first screen asks for it.</summary>
    public static bool MadeAhead(int style, int size) => MadeAhead(style, size, FontsMadeAhead.LargeBoldTitles);

    /// <summary>As <see cref="MadeAhead(int, int)"/>, for a first screen with or without large bold titles.</summary>
    public static bool MadeAhead(int style, int size, bool largeBoldTitles) =>
        size <= PrefetchedSize || (style == BoldStyle && largeBoldTitles);

    /// <summary>The regular and the bold font's paths (either may be null).</summary>
    public static string?[] Paths()
    {
        Start();
        return _paths!.Result;
    }

    /// <summary>The glyphs of a style at one of <see cref="FontLibrary.Sizes"/>, waiting for the worker when it is still busy.</summary>
    public static GlyphSheet? Take(int style, int bucket)
    {
        Task<GlyphSheet?>? task;
        lock (Gate)
        {
            task = Sheets[style, bucket];
            Sheets[style, bucket] = null;
        }
        if (task is not null) return task.Result;
        return Paths()[style] is { } path ? KeptOrMade(path, bucket) : null;
    }

    private static string? CacheFolder(Func<string>? ask)
    {
        try
        {
            return ask?.Invoke();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"font cache: no folder for it ({e.Message}); fonts are rasterised on every start");
            return null;
        }
    }

    /// <summary>Sets the sheets' cache up (before any sheet is made: they wait for the paths) and gives the paths' memo.</summary>
    private static FontPathMemo? UseCache(string? folder, string? baked)
    {
        _cache = folder is null ? null : new GlyphSheetCache(folder, baked);
        return _memo = folder is null ? null : new FontPathMemo(folder);
    }

    private static string?[] FindPaths(FontPathMemo? memo)
    {
        if (memo?.Read() is { } kept) return kept;
        var found = FindFonts();
        memo?.Write(found);
        return found;
    }

    /// <summary>The regular and the bold face as this machine names them (the bold falls back to the regular).</summary>
    public static string?[] FindFonts()
    {
        var regular = SystemFontLocator.Find(bold: false);
        return [regular, SystemFontLocator.Find(bold: true) ?? regular];
    }

    private static Task<GlyphSheet?> RasteriseLater(Task<string?[]> paths, int style, int bucket) =>
        paths.ContinueWith(t => t.Result[style] is { } path ? SafeMakeAhead(path, bucket) : null,
            TaskScheduler.Default);

    private static GlyphSheet? SafeMakeAhead(string path, int bucket)
    {
        try
        {
            var sheet = KeptOrMade(path, bucket);
            if (sheet is not null && FontLibrary.FitsSharedPage(sheet)) PreparedBleeds.Prepare(sheet.Atlas);
            return sheet;
        }
        catch (Exception e)
        {
            Log.Error($"font '{path}' could not be read at {FontLibrary.Sizes[bucket]} px: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The sheet kept from an earlier start, else rasterised (with its mip chain when it gets a texture of its
    /// own) and kept for the next.
    /// </summary>
    private static GlyphSheet? KeptOrMade(string path, int bucket)
    {
        var size = FontLibrary.Sizes[bucket];
        if (_cache?.Read(path, size, bucket) is { } kept) return kept;
        var sheet = Finished(path, size);
        if (sheet is null)
        {
            _memo?.Forget(path); // a kept path that gives no glyphs is asked for afresh next start
            return null;
        }
        _cache?.Write(path, bucket, sheet);
        return sheet;
    }

    /// <summary>The font's glyphs rasterised at a size, with their mip chain when the sheet gets a texture of its own; null when the file gives none.</summary>
    public static GlyphSheet? Finished(string path, int size)
    {
        var sheet = GlyphSheet.Rasterise(path, size);
        if (sheet is not null && !FontLibrary.FitsSharedPage(sheet)) sheet.PrepareMips();
        return sheet;
    }
}
