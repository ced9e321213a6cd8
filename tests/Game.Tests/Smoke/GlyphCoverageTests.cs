using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class GlyphCoverageTests
{
    private const string Font = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"; // installed by the CI script

    public static TheoryData<byte[], int, int, byte[]?> GreyAlphaCases => new()
    {
        // white texels give their alpha, row after row
        { [255, 0, 255, 128, 255, 255, 255, 7], 2, 2, [0, 128, 255, 7] },
        // only the rows asked for are kept
        { [255, 9, 255, 8, 255, 1, 255, 2], 2, 1, [9, 8] },
        // a grey texel cannot be shown as white with alpha
        { [255, 0, 254, 128], 2, 1, null },
        // more rows than the picture has
        { [255, 0, 255, 128], 2, 2, null },
    };

    [Theory]
    [MemberData(nameof(GreyAlphaCases))]
    public void Grey_and_alpha_texels_become_their_alpha_only_when_white(byte[] greyAlpha, int width, int rows, byte[]? expected) =>
        Assert.Equal(expected, GlyphCoverage.FromGreyAlpha(greyAlpha, width, rows));

    [Theory]
    [InlineData(new byte[] { 255, 255, 255, 0, 255, 255, 255, 200 }, new byte[] { 0, 200 })]
    [InlineData(new byte[] { 255, 255, 0, 255 }, null)]
    [InlineData(new byte[] { 0, 255, 255, 0 }, null)]
    public void Rgba_texels_become_their_alpha_only_when_white(byte[] rgba, byte[]? expected) =>
        Assert.Equal(expected, GlyphCoverage.FromRgba(rgba));

    [Fact]
    public void Coverage_stands_for_white_rgba_texels_and_back()
    {
        byte[] coverage = [0, 1, 127, 254, 255];
        var rgba = new byte[coverage.Length * 4];
        GlyphCoverage.ToWhiteRgba(coverage, rgba);

        Assert.Equal([255, 255, 255, 127], rgba[8..12]);
        Assert.Equal(coverage, GlyphCoverage.FromRgba(rgba));
        Assert.Throws<ArgumentException>(() => GlyphCoverage.ToWhiteRgba(coverage, new byte[coverage.Length * 4 - 1]));
    }

    [Theory]
    [InlineData(32)]
    [InlineData(64)]
    public void A_sheet_keeps_its_atlas_as_coverage_and_lets_the_glyph_bitmaps_go(int size)
    {
        Assert.True(File.Exists(Font), $"{Font} is missing: install fonts-dejavu-core");
        var sheet = GlyphSheet.Rasterise(Font, size)!;

        // raylib's atlas is white with the coverage as alpha, so the one-byte form is taken (not the slow RGBA conversion)
        Assert.NotNull(sheet.Coverage);
        Assert.Equal(sheet.Width * sheet.Height, sheet.Coverage!.Length);
        Assert.Contains(sheet.Coverage, a => a == 255);
        Assert.Equal(sheet.Coverage, GlyphCoverage.FromRgba(sheet.Atlas.Pixels));
        Assert.False(sheet.HoldsGlyphBitmaps);
        Assert.True(Enumerable.Range(0, sheet.Count).Count(i => sheet.RectOf(i).Width > 0) > FontCharset.Codepoints.Length / 2,
            "the glyphs' rectangles went with their bitmaps");
    }
}
