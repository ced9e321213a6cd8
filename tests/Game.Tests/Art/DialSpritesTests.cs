/*
 * Checks the drawn pixels of the dial and its needle against the geometry in DialSprites. Image
 * rows count downwards while heights and pivots count upwards, so both tests convert before
 * sampling.
 */
using SandSort.Game.Art;
using SandSort.Game.Art.Effects;

namespace SandSort.Game.Tests.Art;

public class DialSpritesTests
{
    /// <summary>A needle position inside each band; the ring is searched halfway up its column there.</summary>
    [Theory]
    [InlineData(-300f)]
    [InlineData(-190f)]
    [InlineData(0f)]
    [InlineData(185f)]
    [InlineData(300f)]
    public void The_bands_carry_no_baked_text(float x)
    {
        var dial = ArtKit.Get("Dial").texture;
        // Over the inner circle the ring starts at that circle's height; beyond it the ring
        // reaches down to the base line. The middle row is the average of the two heights,
        // measured from 16 pixels above the image's bottom edge.
        var bottom = MathF.Abs(x) < DialSprites.Inner ? Height(DialSprites.Inner, x) : 0f;
        var cx = (int)(DialSprites.DialWidth / 2f + x);
        var cy = (int)(DialSprites.DialHeight - 16f - (bottom + Height(DialSprites.Radius, x)) / 2f);

        for (var py = cy - 20; py <= cy + 20; py++)
        for (var px = cx - 20; px <= cx + 20; px++)
        {
            var c = dial.GetPixel(px, py);
            // White means that even the weakest colour channel is above 0.9.
            Assert.False(MathF.Min(c.r, MathF.Min(c.g, c.b)) > 0.9f && c.a > 0.9f, $"white mark at ({px}, {py})");
        }
    }

    /// <summary>
    /// Needs x within the radius, otherwise the root is NaN.
    /// </summary>
    private static float Height(float radius, float x) => MathF.Sqrt(radius * radius - x * x);

    [Fact]
    public void The_needle_pivot_is_its_tip()
    {
        var needle = ArtKit.Get("Needle");
        var image = needle.texture;
        var column = (int)(needle.pivot.X * image.Width);
        var tipRow = (int)MathF.Round(image.Height - needle.pivot.Y * image.Height);

        Assert.True(image.GetPixel(column, tipRow - 3).a > 0.9f);
        for (var y = tipRow + 3; y < image.Height; y++)
        for (var x = 0; x < image.Width; x++)
            Assert.True(image.GetPixel(x, y).a < 0.5f, $"the needle reaches below its tip at ({x}, {y})");
    }
}
