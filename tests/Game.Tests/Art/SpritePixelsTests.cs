/*
 * Follows the pixels of a catalogue sprite separately from the sprite itself: when they are held,
 * let go, read from the cache file or drawn again. Reading Pixels on a texture that holds none
 * brings them back, from the file if it is good and otherwise through the recipe. Tests prepare a
 * file with a first Get, act through a new catalogue on the same folder, then compare the bytes
 * and the drawing count.
 */
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Tests.Art;

/// <summary>Made sprites hold their pixels only while needed and make the same ones again when read.</summary>
public class SpritePixelsTests : GameTest
{
    private int _drawn;

    /// <summary>
    /// A null folder gives a catalogue without a cache, where the recipe is the one source of
    /// pixels.
    /// </summary>
    private SpriteCatalogue Catalogue(string? folder) => new([new SpriteGroup("Test", [new SpriteRecipe("Panel/Stripes", () =>
    {
        _drawn++;
        var image = new PixelImage("stripes", 5, 4);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 13 + 1);
        image.MarkChanged();
        return new Sprite("Panel/Stripes", image);
    })])])
    { Cache = folder is null ? null : new SpriteCache(folder) };

    /// <summary>
    /// Must use the same formula as the recipe. Byte 59 is 59 × 13 + 1 = 768, which wraps to 0, and
    /// it is the alpha of pixel 14. That pixel is fully transparent, which gives edge bleeding
    /// something to work on.
    /// </summary>
    private static byte[] Expected()
    {
        var pixels = new byte[5 * 4 * 4];
        for (var i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 13 + 1);
        return pixels;
    }

    /// <summary>The drawing as the cache keeps it: edge-bled (a few of its pixels are fully transparent).</summary>
    private static byte[] Kept() => EdgeBleed.Apply(Expected(), 5, 4);

    [Fact]
    public void A_sprite_just_kept_on_disk_holds_no_pixels_and_reads_them_back_from_its_file()
    {
        var sprite = Catalogue(Folder).Get("Panel/Stripes");

        // This has to be checked before Pixels is read, because the reading itself loads them.
        Assert.False(sprite.texture.HoldsPixels);
        Assert.Equal(Kept(), sprite.texture.Pixels);
        Assert.Equal(1, _drawn);
    }

    [Fact]
    public void A_sprite_read_back_from_disk_loads_its_pixels_only_when_they_are_read()
    {
        Catalogue(Folder).Get("Panel/Stripes");
        var sprite = Catalogue(Folder).Get("Panel/Stripes");

        Assert.False(sprite.texture.HoldsPixels);
        // Size and name are known without loading the pixels, so layout code can use them at no
        // such cost.
        Assert.Equal((5, 4, "stripes"), (sprite.texture.Width, sprite.texture.Height, sprite.texture.Name));
        Assert.Equal(Kept(), sprite.texture.Pixels);
        // Letting go a second time shows that the file can be read repeatedly, not just on first
        // use.
        Assert.True(sprite.texture.ReleasePixels());
        Assert.Equal(Kept(), sprite.texture.Pixels);
        Assert.Equal(1, _drawn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_asked_for_with_its_pixels_holds_them_whether_read_back_or_just_drawn(bool readBack)
    {
        // With true, a file exists and the next call reads it; with false, that call has to draw.
        // Either way one drawing is expected in total.
        if (readBack) Catalogue(Folder).Get("Panel/Stripes");

        var sprite = Catalogue(Folder).Get("Panel/Stripes", withPixels: true);

        Assert.True(sprite.texture.HoldsPixels);
        // Even a sprite just drawn has the edge-bled pixels, so its look doesn't depend on whether
        // it came from disk.
        Assert.Equal(Kept(), sprite.texture.Pixels);
        Assert.True(sprite.texture.IsEdgeBled);
        Assert.Equal(1, _drawn);
        Assert.True(sprite.texture.ReleasePixels());
        Assert.Equal(Kept(), sprite.texture.Pixels); // read back from the file
        Assert.Equal(1, _drawn);
    }

    [Fact]
    public void A_damaged_file_read_with_its_pixels_is_told_and_the_sprite_drawn_and_kept_again()
    {
        Catalogue(Folder).Get("Panel/Stripes");
        var path = new SpriteCache(Folder).PathOf("Panel/Stripes");
        var bytes = File.ReadAllBytes(path);
        // Changes one byte near the end and leaves the length alone, so a check of the file size
        // wouldn't notice.
        bytes[^8] ^= 0x55;
        File.WriteAllBytes(path, bytes);

        var sprite = Catalogue(Folder).Get("Panel/Stripes", withPixels: true);

        Assert.Equal(Kept(), sprite.texture.Pixels);
        Assert.Equal(2, _drawn);
        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains("damaged"));
        Assert.NotNull(new SpriteCache(Folder).TryLoad("Panel/Stripes", withPixels: true)); // written again whole
    }

    /// <summary>
    /// These spoil the file after the sprite was loaded but before its pixels were read, so checks
    /// made at loading can't catch them.
    /// </summary>
    public static TheoryData<string, Action<string>> LaterDamages => new()
    {
        { "removed", path => File.Delete(path) },
        { "a pixel changed", path => { var b = File.ReadAllBytes(path); b[^8] ^= 0x55; File.WriteAllBytes(path, b); } },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^3]) },
    };

    [Theory]
    [MemberData(nameof(LaterDamages))]
    public void Pixels_whose_file_went_bad_after_loading_are_drawn_again(string damage, Action<string> spoil)
    {
        Catalogue(Folder).Get("Panel/Stripes");
        // Comes from the file without its pixels, so it still depends on that file when the next
        // line spoils it.
        var sprite = Catalogue(Folder).Get("Panel/Stripes");
        spoil(new SpriteCache(Folder).PathOf("Panel/Stripes"));

        Assert.True(Kept().AsSpan().SequenceEqual(sprite.texture.Pixels), $"pixels of a file {damage}");
        // One drawing made the file, and the second replaced the pixels that could no longer be
        // read.
        Assert.Equal(2, _drawn);
    }

    [Fact]
    public void Without_a_cache_the_pixels_stay_until_let_go_and_are_then_drawn_again()
    {
        var sprite = Catalogue(null).Get("Panel/Stripes");
        Assert.True(sprite.texture.HoldsPixels);

        Assert.True(sprite.texture.ReleasePixels());
        // Compares with the plain drawing, not the edge-bled one, since these pixels never went
        // through the cache.
        Assert.Equal(Expected(), sprite.texture.Pixels);
        Assert.Equal(2, _drawn);
    }

    [Fact]
    public void Borrowing_a_kept_sprite_without_its_pixels_reads_them_for_that_use_and_keeps_none()
    {
        var catalogue = Catalogue(Folder);
        var kept = catalogue.Get("Panel/Stripes");

        var borrowed = catalogue.Borrow("Panel/Stripes");

        // The borrowed sprite has a texture of its own, so loading pixels for it doesn't fill the
        // kept one.
        Assert.NotSame(kept.texture, borrowed.texture);
        Assert.Equal((kept.name, kept.pivot, kept.pixelsPerUnit), (borrowed.name, borrowed.pivot, borrowed.pixelsPerUnit));
        Assert.Equal(Kept(), borrowed.texture.Pixels);
        Assert.False(kept.texture.HoldsPixels);
        Assert.Equal(1, _drawn);

        // Reading the pixels here loads them into the kept texture, and that is what changes the
        // answer of the next Borrow.
        Assert.Equal(Kept(), kept.texture.Pixels);
        Assert.Same(kept, catalogue.Borrow("Panel/Stripes")); // holding its pixels again, it lends itself
    }

    [Fact]
    public void A_file_under_another_sprites_name_is_not_taken_for_it()
    {
        Catalogue(Folder).Get("Panel/Stripes");
        var cache = new SpriteCache(Folder);
        // The copied file is whole and undamaged; just its place is wrong. Refusing it shows that
        // the stored name is compared with the one asked for.
        File.Copy(cache.PathOf("Panel/Stripes"), cache.PathOf("Panel/Other"));

        Assert.Null(cache.TryLoad("Panel/Other"));
        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains("damaged"));
    }
}
