using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class MipChainTests
{
    /// <summary>Chain size, then the changed rectangle of its largest level (x, y, width, height).</summary>
    [Theory]
    [InlineData(64, 64, 0, 0, 13, 7)] // top-left corner, odd size
    [InlineData(64, 64, 51, 57, 13, 7)] // touching the right and bottom edges
    [InlineData(64, 64, 63, 63, 1, 1)] // the last pixel
    [InlineData(64, 64, 0, 31, 64, 1)] // one full-width row at an odd position
    [InlineData(64, 64, 33, 0, 1, 64)] // one full-height column at an odd position
    [InlineData(64, 64, 17, 9, 30, 21)] // odd corner, even size: straddles blocks on both sides
    [InlineData(64, 64, 0, 0, 64, 64)] // the whole level
    [InlineData(32, 8, 29, 3, 3, 5)] // wider than high: the small levels end one pixel high
    [InlineData(4, 16, 1, 13, 3, 3)] // higher than wide, at the bottom-right corner
    public void A_changed_rectangle_gives_what_a_full_rebuild_gives(int width, int height, int x, int y, int w, int h)
    {
        var chain = new MipChain(width, height);
        chain.Write(new PixelRect(0, 0, width, height), Noise(width * height, seed: 1));
        chain.Update(new PixelRect(0, 0, width, height));
        Assert.Equal(Rebuilt(chain), chain.Pixels);
        var before = (byte[])chain.Pixels.Clone();

        chain.Write(new PixelRect(x, y, w, h), Noise(w * h, seed: 2));
        var changed = chain.Update(new PixelRect(x, y, w, h));

        Assert.Equal(Rebuilt(chain), chain.Pixels);
        Assert.Equal(chain.Levels, changed.Length);
        for (var level = 0; level < chain.Levels; level++) AssertChangesInside(chain, before, level, changed[level]);
    }

    /// <summary>Pairs are averaged first, each rounding up: not the same as the rounded mean of all four.</summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 255, 255)]
    [InlineData(1, 0, 0, 0, 1)]
    [InlineData(1, 1, 0, 0, 1)]
    [InlineData(2, 1, 1, 0, 2)]
    [InlineData(0, 255, 0, 0, 64)]
    [InlineData(10, 20, 30, 41, 26)]
    public void Four_pixels_average_as_the_gpu_does(int a, int b, int c, int d, int expected) =>
        Assert.Equal(expected, MipChain.Average(a, b, c, d));

    [Theory]
    [InlineData(2048, 2048, 12)]
    [InlineData(16, 4, 5)]
    [InlineData(1, 1, 1)]
    public void A_chain_runs_down_to_one_pixel(int width, int height, int levels)
    {
        var chain = new MipChain(width, height);
        Assert.Equal(levels, chain.Levels);
        Assert.Equal((1, 1), (chain.LevelWidth(levels - 1), chain.LevelHeight(levels - 1)));
        Assert.Equal(chain.Pixels.Length, chain.Offset(levels - 1) + 4);
    }

    /// <summary>Every level worked out afresh from the largest, one pixel at a time.</summary>
    private static byte[] Rebuilt(MipChain chain)
    {
        var result = (byte[])chain.Pixels.Clone();
        for (var level = 1; level < chain.Levels; level++)
        {
            int sw = chain.LevelWidth(level - 1), sh = chain.LevelHeight(level - 1);
            for (var y = 0; y < chain.LevelHeight(level); y++)
            for (var x = 0; x < chain.LevelWidth(level); x++)
            for (var c = 0; c < 4; c++)
            {
                int At(int px, int py) => result[chain.Offset(level - 1) + (Math.Min(py, sh - 1) * sw + Math.Min(px, sw - 1)) * 4 + c];
                var top = (At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + 1) / 2;
                var bottom = (At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1) + 1) / 2;
                result[chain.Offset(level) + (y * chain.LevelWidth(level) + x) * 4 + c] = (byte)((top + bottom + 1) / 2);
            }
        }
        return result;
    }

    private static void AssertChangesInside(MipChain chain, byte[] before, int level, PixelRect rect)
    {
        int width = chain.LevelWidth(level), height = chain.LevelHeight(level);
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"level {level}: {rect} leaves the level");
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var at = chain.Offset(level) + (y * width + x) * 4;
            var inside = x >= rect.X && x < rect.Right && y >= rect.Y && y < rect.Bottom;
            if (!inside) Assert.True(before.AsSpan(at, 4).SequenceEqual(chain.Pixels.AsSpan(at, 4)), $"level {level}: ({x}, {y}) changed outside {rect}");
        }
    }

    private static byte[] Noise(int pixels, int seed)
    {
        var bytes = new byte[pixels * 4];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
