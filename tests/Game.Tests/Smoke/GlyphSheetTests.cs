/*
 * Rasterises a real font at two sizes and checks the packed atlas: each glyph rectangle lies
 * within it, and its height is trimmed to the lowest glyph.
 */
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class GlyphSheetTests
{
    private const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"; // installed by the CI script

    [Theory]
    [InlineData(32)]
    [InlineData(128)]
    public void A_sheet_keeps_only_the_rows_its_glyphs_take_and_every_glyph_stays_inside(int size)
    {
        Assert.True(File.Exists(Font), $"{Font} is missing: install fonts-dejavu-core");
        var sheet = GlyphSheet.Rasterise(Font, size)!;
        var atlas = sheet.Atlas;

        // Collects the largest bottom edge of the glyphs. If that is 120, an atlas height from 120
        // to 128 passes the check below.
        var lowest = 0f;
        for (var i = 0; i < sheet.Count; i++)
        {
            var r = sheet.RectOf(i);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height, $"glyph {i} at {r.X},{r.Y} leaves the sheet");
            lowest = MathF.Max(lowest, r.Y + r.Height);
        }
        Assert.InRange(atlas.Height - lowest, 0, 8); // no empty rows kept under the glyphs, beyond their padding
        Assert.True(atlas.Height < atlas.Width, $"{atlas.Width} x {atlas.Height}: the empty lower part of the square sheet is kept");
    }
}
