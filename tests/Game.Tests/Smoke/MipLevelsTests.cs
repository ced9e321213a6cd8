using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class MipLevelsTests
{
    public static TheoryData<byte[], int, int, int, byte[]> Chains => new()
    {
        // 2 x 2: the second level is the box filter, rounded as the atlas pages' mipmaps are
        { [0, 255, 255, 255], 2, 2, 1, [0, 255, 255, 255, 192] },
        // 4 x 1: the height stays one texel, the width halves
        { [10, 20, 30, 40], 4, 1, 1, [10, 20, 30, 40, 15, 35, 25] },
        // 3 x 2: the odd last column takes its own texels twice
        { [0, 0, 90, 0, 0, 90], 3, 2, 1, [0, 0, 90, 0, 0, 90, 0] },
        // 1 x 1: nothing to reduce
        { [7], 1, 1, 1, [7] },
        // RGBA, 2 x 1: each channel filtered on its own
        { [255, 0, 10, 255, 0, 0, 30, 0], 2, 1, 4, [255, 0, 10, 255, 0, 0, 30, 0, 128, 0, 20, 128] },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_level_is_the_box_filter_of_the_one_above(byte[] texels, int width, int height, int channels, byte[] expected)
    {
        var mips = MipLevels.Make(texels, width, height, channels);
        Assert.Equal(expected, mips.Texels);
        Assert.Equal(MipLevels.LevelCount(width, height), mips.Levels);
    }

    [Fact]
    public void Texels_that_do_not_fill_the_picture_are_refused() =>
        Assert.Throws<ArgumentException>(() => MipLevels.Make(new byte[7], 2, 1, 4));

    [Fact]
    public void A_sheet_for_a_texture_of_its_own_lays_out_its_levels_as_the_upload_reads_them()
    {
        var font = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"; // installed by the CI script
        Assert.True(File.Exists(font), $"{font} is missing: install fonts-dejavu-core");
        var sheet = GlyphSheet.Rasterise(font, 64)!;
        sheet.PrepareMips();

        var mips = sheet.Mips!;
        long expected = 0;
        for (var level = 0; level < mips.Levels; level++) expected += (long)Math.Max(1, sheet.Width >> level) * Math.Max(1, sheet.Height >> level);
        Assert.Equal(expected, mips.Texels.Length);
        Assert.Equal(sheet.Coverage, mips.Texels[..sheet.Coverage!.Length]);
        Assert.NotEqual(0, mips.Texels[^1]); // the 1 x 1 level still holds some ink
    }

    [Theory]
    [InlineData(false, 1, 64, true)]
    [InlineData(false, 1, 128, false)]
    [InlineData(false, 0, 128, false)]
    [InlineData(true, 1, 128, true)]
    [InlineData(true, 0, 128, false)]
    [InlineData(true, 0, 32, true)]
    public void The_bold_faces_largest_sheet_is_made_ahead_only_for_a_first_screen_with_large_titles(bool largeTitles, int style, int size, bool ahead)
    {
        var before = FontsMadeAhead.LargeBoldTitles;
        try
        {
            FontsMadeAhead.LargeBoldTitles = largeTitles;
            Assert.Equal(ahead, FontPrefetch.MadeAhead(style, size));
        }
        finally
        {
            FontsMadeAhead.LargeBoldTitles = before;
        }
    }
}
