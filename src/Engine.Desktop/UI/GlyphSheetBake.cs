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
        var paths = FontPrefetch.FindFonts();
        var made = 0;
        for (var style = 0; style < paths.Length; style++)
            for (var bucket = 0; bucket < FontLibrary.Sizes.Length; bucket++)
            {
                var size = FontLibrary.Sizes[bucket];
                if (paths[style] is not { } path || !FontPrefetch.MadeAhead(style, size, largeBoldTitles: true)) continue;
                if (FontPrefetch.Finished(path, size) is not { } sheet) continue;
                if (cache.Write(path, bucket, sheet)) made++;
            }
        return made;
    }
}
