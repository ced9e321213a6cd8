namespace SandSort.Engine.Desktop;

/// <summary>
/// A glyph atlas as one byte a texel: its alpha alone. Raylib rasterises glyphs as white texels whose alpha is
/// the glyph's coverage (white under empty texels too), so a one-channel texture shown as (1, 1, 1, value)
/// samples, filters and blends exactly as the RGBA atlas does, in a quarter of the memory.
/// </summary>
internal static class GlyphCoverage
{
    /// <summary>
    /// The alpha of the first <paramref name="rows"/> rows of a grey-and-alpha picture (two bytes a texel);
    /// null when some texel there is not white (then only an RGBA atlas draws it as it is).
    /// </summary>
    public static byte[]? FromGreyAlpha(ReadOnlySpan<byte> greyAlpha, int width, int rows) =>
        Alpha(greyAlpha, 2, width * rows);

    /// <summary>The alpha of each RGBA texel, row after row; null when some texel is not white.</summary>
    public static byte[]? FromRgba(ReadOnlySpan<byte> rgba) => Alpha(rgba, 4, rgba.Length / 4);

    /// <summary>Writes the RGBA texels the coverage stands for into <paramref name="rgba"/>: white, with the coverage as alpha.</summary>
    public static void ToWhiteRgba(ReadOnlySpan<byte> coverage, Span<byte> rgba)
    {
        if (rgba.Length < coverage.Length * 4) throw new ArgumentException("the RGBA texels are fewer than the coverage's", nameof(rgba));
        for (int i = 0, k = 0; i < coverage.Length; i++, k += 4)
        {
            rgba[k] = rgba[k + 1] = rgba[k + 2] = 0xFF;
            rgba[k + 3] = coverage[i];
        }
    }

    private static byte[]? Alpha(ReadOnlySpan<byte> texels, int texelBytes, int count)
    {
        if (count < 0 || texels.Length < count * texelBytes) return null;
        var alpha = new byte[count];
        for (int i = 0, k = 0; i < count; i++, k += texelBytes)
        {
            for (var c = 0; c < texelBytes - 1; c++)
                if (texels[k + c] != 0xFF) return null;
            alpha[i] = texels[k + texelBytes - 1];
        }
        return alpha;
    }
}
