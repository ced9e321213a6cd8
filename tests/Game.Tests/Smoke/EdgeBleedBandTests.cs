using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class EdgeBleedBandTests
{
    /// <summary>Tall pictures are bled in bands of rows; a visible pixel near a band's edge must colour both sides.</summary>
    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(127)]
    [InlineData(128)]
    public void Colour_spreads_two_rings_across_row_bands(int row)
    {
        const int width = 8, height = 200, column = 3;
        var pixels = new byte[width * height * 4];
        var at = (row * width + column) * 4;
        pixels[at] = 200; pixels[at + 1] = 40; pixels[at + 2] = 90; pixels[at + 3] = 255;
        var bled = EdgeBleed.Apply(pixels, width, height);
        for (var dy = -2; dy <= 2; dy++)
        {
            var i = ((row + dy) * width + column) * 4;
            Assert.Equal(new byte[] { 200, 40, 90 }, bled[i..(i + 3)]);
            Assert.Equal(pixels[i + 3], bled[i + 3]);
        }
    }
}
