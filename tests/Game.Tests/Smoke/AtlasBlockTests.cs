using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class AtlasBlockTests
{
    /// <summary>Picture size and margin: odd and even sizes, exact multiples of the block grid, one pixel.</summary>
    [Theory]
    [InlineData(13, 7, 4)]
    [InlineData(16, 16, 4)]
    [InlineData(8, 24, 0)]
    [InlineData(1, 1, 4)]
    [InlineData(37, 50, 2)]
    public void A_blocks_own_levels_are_those_of_the_whole_page_holding_it(int width, int height, int padding)
    {
        var picture = Noise(width * height, seed: width * 31 + height);
        using var block = new AtlasBlock(picture, width, height, padding);
        Assert.Equal((0, 0), (block.Width % AtlasBlock.Alignment, block.Height % AtlasBlock.Alignment));
        Assert.True(block.Width >= width + 2 * padding && block.Height >= height + 2 * padding);

        // The block on a page of noise, at a corner on the grid: the page's full chain must agree with the block inside it.
        const int page = 128;
        var chain = new MipChain(page, page);
        chain.Write(new PixelRect(0, 0, page, page), Noise(page * page, seed: 5));
        int x = 2 * AtlasBlock.Alignment, y = 3 * AtlasBlock.Alignment;
        chain.Write(new PixelRect(x, y, block.Width, block.Height), block.Level(0));
        chain.Update(new PixelRect(0, 0, page, page));

        for (var level = 0; level <= AtlasBlock.LocalLevels; level++)
        {
            int w = block.LevelWidth(level), h = block.LevelHeight(level), lw = chain.LevelWidth(level);
            for (var row = 0; row < h; row++)
            {
                var inChain = chain.Pixels.AsSpan(chain.Offset(level) + (((y >> level) + row) * lw + (x >> level)) * 4, w * 4);
                Assert.True(inChain.SequenceEqual(block.Level(level).AsSpan(row * w * 4, w * 4)), $"level {level}, row {row}");
            }
        }
    }

    [Fact]
    public void Margins_grown_to_the_block_repeat_the_nearest_edge_pixel()
    {
        // 2 x 1: red, blue; one pixel of margin left and above, the rest of a 5 x 3 area right and below.
        byte[] pixels = [255, 0, 0, 255, 0, 0, 255, 128];
        var area = new byte[5 * 3 * 4];
        AtlasPage.Extrude(pixels, 2, 1, 1, 5, 3, area);
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 5; x++)
            Assert.Equal(x <= 1 ? pixels[..4] : pixels[4..], area[((y * 5 + x) * 4)..((y * 5 + x) * 4 + 4)]);
    }

    private static byte[] Noise(int pixels, int seed)
    {
        var bytes = new byte[pixels * 4];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
