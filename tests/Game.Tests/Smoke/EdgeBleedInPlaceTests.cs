using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class EdgeBleedInPlaceTests
{
    [Fact]
    public void Bleeding_in_place_gives_what_a_copy_gives_even_after_a_larger_picture()
    {
        var small = Picture(9, 5, seed: 2, visibleEvery: 4);
        var copy = EdgeBleed.Apply(small, 9, 5);

        // A larger, opaque picture in between: its mask of known pixels (all set) goes back to the pool.
        var large = Picture(8, 8, seed: 1, visibleEvery: 1);
        EdgeBleed.ApplyInPlace(large, 8, 8);
        EdgeBleed.ApplyInPlace(small, 9, 5);

        Assert.Equal(copy, small);
    }

    [Fact]
    public void An_upload_bleeds_a_picture_that_can_make_its_pixels_again_in_its_own_array_and_copies_any_other()
    {
        var pixels = Picture(6, 6, seed: 3, visibleEvery: 3);

        var kept = Image(pixels);
        var keptPixels = kept.Pixels;
        var forKept = PreparedBleeds.Take(kept);
        Assert.NotSame(keptPixels, forKept);
        Assert.Equal(pixels, kept.Pixels); // left as drawn

        var remakable = Image(pixels);
        remakable.SetSource(() => (byte[])pixels.Clone());
        var forRemakable = PreparedBleeds.Take(remakable);
        Assert.Same(remakable.Pixels, forRemakable);
        Assert.Equal(forKept, forRemakable);
        Assert.True(remakable.ReleasePixels());
        Assert.Equal(pixels, remakable.Pixels); // made again as drawn, not bled
    }

    private static PixelImage Image(byte[] pixels)
    {
        var image = new PixelImage("bleed", 6, 6);
        pixels.CopyTo(image.Pixels);
        image.MarkChanged();
        return image;
    }

    /// <summary>Random colours; every <paramref name="visibleEvery"/>-th pixel visible, the others fully transparent.</summary>
    private static byte[] Picture(int width, int height, int seed, int visibleEvery)
    {
        var bytes = new byte[width * height * 4];
        new Random(seed).NextBytes(bytes);
        for (var i = 0; i < width * height; i++) bytes[i * 4 + 3] = i % visibleEvery == 0 ? (byte)200 : (byte)0;
        return bytes;
    }
}
