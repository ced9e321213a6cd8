/*
 * Tests how a PixelImage lets its pixel memory go and has it made again by a source function. Draw
 * is the usual source and counts its runs in _made, so a test can tell whether pixels were kept or
 * remade. Drawn gives an image with pixels but no source, while PixelImage.Deferred starts with a
 * source and no pixels. The last test reads from several threads while the pixels are being
 * released.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Rendering;

public class PixelImageReleaseTests
{
    private int _made;

    /// <summary>
    /// Gives the same bytes for the same size each time, four per pixel, so remade pixels can be
    /// compared with the first ones.
    /// </summary>
    private byte[] Draw(int width, int height)
    {
        _made++;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 7 + 3);
        return pixels;
    }

    private PixelImage Drawn(int width = 3, int height = 2)
    {
        var image = new PixelImage("picture", width, height);
        Draw(width, height).CopyTo(image.Pixels);
        image.MarkChanged();
        // Filling the image ran Draw once; the count restarts so that it covers only what the test
        // causes.
        _made = 0;
        return image;
    }

    /// <summary>What happens to a picture before it is asked to let its pixels go, and whether it may.</summary>
    public static TheoryData<string, Action<PixelImage, Func<byte[]>>, bool> Histories => new()
    {
        { "no source", (_, _) => { }, false },
        { "a source", (image, source) => image.SetSource(source), true },
        { "edited after its source was named", (image, source) => { image.SetSource(source); image.SetPixel(0, 0, Color.White); image.MarkChanged(); }, false },
        { "a source named again after an edit", (image, source) => { image.MarkChanged(); image.SetSource(source); }, true },
    };

    /// <summary>
    /// A source vouches for the pixels as they are when it is named. A later MarkChanged ends that,
    /// since remaking would lose the edit, and naming a source again restores it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Histories))]
    public void Pixels_go_only_when_they_can_be_made_again_unchanged(string history, Action<PixelImage, Func<byte[]>> before, bool released)
    {
        var image = Drawn();
        // A copy is needed, because Pixels hands out the image's own array, which an edit would
        // change as well.
        var expected = (byte[])image.Pixels.Clone();
        before(image, () => Draw(3, 2));
        if (history.Contains("edited")) expected = (byte[])image.Pixels.Clone();

        Assert.Equal(released, image.ReleasePixels());
        Assert.Equal(!released, image.HoldsPixels);
        // This read makes released pixels again, which is why _made is 1 in those cases and the
        // image holds pixels afterwards.
        Assert.Equal(expected, image.Pixels);
        Assert.Equal(released ? 1 : 0, _made);
        Assert.True(image.HoldsPixels);
    }

    [Fact]
    public void A_deferred_picture_makes_its_pixels_once_on_first_read_and_again_only_after_letting_them_go()
    {
        var image = PixelImage.Deferred("later", 2, 2, () => Draw(2, 2));
        // Size and byte count, 2 * 2 * 4 = 16, are known without running the source.
        Assert.Equal((2, 2, 16), (image.Width, image.Height, image.ByteCount));
        Assert.False(image.HoldsPixels);
        Assert.Equal(0, _made);

        var first = image.Pixels;
        Assert.Same(first, image.Pixels);
        Assert.Equal(1, _made);

        Assert.True(image.ReleasePixels());
        Assert.Equal(first, image.Pixels);
        Assert.Equal(2, _made);
    }

    /// <summary>
    /// Preload runs the source for pixels that were not made before. After a release it does
    /// nothing, so memory given back is not filled again until a read asks for it.
    /// </summary>
    [Fact]
    public void Preloading_makes_pixels_not_yet_read_but_not_those_let_go_after_use()
    {
        var image = PixelImage.Deferred("ahead", 2, 1, () => Draw(2, 1));
        image.Preload();
        Assert.True(image.HoldsPixels);
        image.Preload();
        Assert.Equal(1, _made);

        Assert.True(image.ReleasePixels());
        image.Preload();
        Assert.False(image.HoldsPixels);
        Assert.Equal(1, _made);
    }

    [Fact]
    public void A_source_that_makes_the_wrong_size_or_reads_its_own_picture_is_refused()
    {
        // A 2 by 2 image needs 16 bytes and the source gives 3. The mismatch surfaces at the first
        // read and not when the image is created.
        var wrong = PixelImage.Deferred("wrong", 2, 2, () => new byte[3]);
        Assert.Contains("made 3 bytes, not 16", Assert.Throws<InvalidOperationException>(() => wrong.Pixels).Message);

        PixelImage? itself = null;
        // The lambda captures the variable, which is set by the time the source runs, so the
        // source asks for the very pixels it is meant to make. That is reported as an error
        // instead of recursing.
        itself = PixelImage.Deferred("itself", 1, 1, () => itself!.Pixels);
        Assert.Contains("reads the image itself", Assert.Throws<InvalidOperationException>(() => itself.Pixels).Message);
    }

    [Fact]
    public void Readers_on_several_threads_all_see_the_same_pixels_while_the_picture_lets_them_go()
    {
        var image = Drawn(16, 16);
        var expected = (byte[])image.Pixels.Clone();
        // Each run returns a new copy, so the array used for comparison is not shared with the
        // image.
        image.SetSource(() => (byte[])expected.Clone());

        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            for (var i = 0; i < 200; i++)
                if (!image.Pixels.AsSpan().SequenceEqual(expected)) return false;
            return true;
        })).ToArray();
        // Releases on this thread overlap the four readers' 200 reads each, so a reader may find
        // the pixels gone at any point and must still get a complete array.
        for (var i = 0; i < 200; i++) image.ReleasePixels();

        Assert.All(readers, r => Assert.True(r.Result));
    }
}
