namespace SandSort.LevelTool.Plot;

/// <summary>A 3x5 pixel font for the digits of axis labels.</summary>
internal static class DigitFont
{
    public const int GlyphWidth = 3, GlyphHeight = 5;

    // Each glyph is five rows of three bits, top row first, leftmost pixel in the high bit.
    private static readonly int[][] Glyphs =
    [
        [7, 5, 5, 5, 7], [2, 6, 2, 2, 7], [7, 1, 7, 4, 7], [7, 1, 7, 1, 7], [5, 5, 7, 1, 1],
        [7, 4, 7, 1, 7], [7, 4, 7, 5, 7], [7, 1, 1, 1, 1], [7, 5, 7, 5, 7], [7, 5, 7, 1, 7],
    ];

    /// <summary>Width in pixels of <paramref name="digits"/> drawn at <paramref name="scale"/>.</summary>
    public static int MeasureWidth(string digits, int scale) => digits.Length * (GlyphWidth + 1) * scale - scale;

    /// <summary>Draws the digits with their top-left corner at (x, y); other characters leave a gap.</summary>
    public static void Draw(Raster raster, string digits, int x, int y, int scale, Rgb colour)
    {
        foreach (char c in digits)
        {
            if (c is >= '0' and <= '9') DrawGlyph(raster, Glyphs[c - '0'], x, y, scale, colour);
            x += (GlyphWidth + 1) * scale;
        }
    }

    private static void DrawGlyph(Raster raster, int[] rows, int x, int y, int scale, Rgb colour)
    {
        for (int row = 0; row < GlyphHeight; row++)
            for (int column = 0; column < GlyphWidth; column++)
                if ((rows[row] & (4 >> column)) != 0)
                    raster.FillRectangle(x + column * scale, y + row * scale, scale, scale, colour);
    }
}
