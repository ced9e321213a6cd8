namespace SandSort.Engine.Desktop;

/// <summary>
/// The glyph sheets a real start makes ahead, made into a folder at build time (the bake), so the first launch on
/// the machine that built the game reads them instead of rasterising. Each sheet's key names the font file it was
/// made from (path, length, time of change), so on any other machine, or after the fonts changed, they are not used.
/// </summary>
public static class GlyphSheetBake
{
    /// <summary>Makes the sheets into <paramref name="folder"/>; returns how many were made (none without a system font).</summary>
    public static int Write(string folder)
    {
        var cache = new GlyphSheetCache(folder);
        var made = 0;
        foreach (var (path, size, bucket) in SheetsMadeAhead())
            if (FontPrefetch.Finished(path, size) is { } sheet && cache.Write(path, bucket, sheet)) made++;
        return made;
    }

    /// <summary>Whether <paramref name="folder"/> holds every sheet a bake makes, each under today's key (this build, these font files).</summary>
    public static bool IsCurrent(string folder)
    {
        var cache = new GlyphSheetCache(folder);
        return SheetsMadeAhead().All(sheet => cache.Read(sheet.path, sheet.size, sheet.bucket) is not null);
    }

    private static IEnumerable<(string path, int size, int bucket)> SheetsMadeAhead()
    {
        var paths = FontPrefetch.FindFonts();
        for (var style = 0; style < paths.Length; style++)
            for (var bucket = 0; bucket < FontLibrary.Sizes.Length; bucket++)
                if (paths[style] is { } path && FontPrefetch.MadeAhead(style, FontLibrary.Sizes[bucket], largeBoldTitles: true))
                    yield return (path, FontLibrary.Sizes[bucket], bucket);
    }
}
