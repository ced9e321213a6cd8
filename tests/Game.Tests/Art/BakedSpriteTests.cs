/*
 * Follows one small sprite through the places it can come from: the baked folder, the cache in the
 * data folder, or its recipe. Bake first makes a baked folder, then a test builds catalogues over
 * it and asks for the sprite. The counter _drawn tells whether the recipe ran, and BakeWarnings
 * tells whether a bad bake was reported. Both must be read after the last access to the sprite's
 * pixels, since reading pixels can itself cause a drawing.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Baking;

namespace SandSort.Game.Tests.Art;

/// <summary>Sprites baked with the game are read before the data folder's cache; a bad bake falls back to drawing them, logged once.</summary>
public class BakedSpriteTests : GameTest
{
    private const string Name = "Panel/Dot";
    private int _drawn;

    private string BakedFolder => Path.Combine(Folder, "baked");
    private string Cache => Path.Combine(Folder, "art-cache");

    /// <summary>
    /// Each call builds a new catalogue, so a second Get has to go to the files and cannot reuse a
    /// sprite the first catalogue made.
    /// </summary>
    private SpriteCatalogue Catalogue(string cache, BakedFiles? baked) => new([new SpriteGroup("Test", [new SpriteRecipe(Name, () =>
    {
        _drawn++;
        var image = new PixelImage("dot picture", 3, 2);
        // 24 bytes from 0 to 253, all different and without overflow, so swapped or shifted bytes
        // show up. No alpha is zero, so edge bleeding leaves these pixels as drawn.
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 11);
        return new Sprite(Name, image, new Vector2(0.25f, 0.75f), 50f, new Vector4(1, 2, 3, 4));
    })])])
    { Cache = new SpriteCache(cache, baked) };

    /// <summary>The sprite as a bake keeps it; nothing counts as drawn afterwards.</summary>
    private BakedFiles Bake()
    {
        // Uses a cache folder of its own, so the one under test stays empty until a test fills it.
        var sprite = Catalogue(Path.Combine(Folder, "made"), null).Get(Name);
        _drawn = 0;
        return BakedTestFolder.Make(BakedFolder, new Dictionary<string, byte[]> { [SpriteCache.BakedPathOf(Name)] = SpriteCache.Encode(sprite) });
    }

    private static byte[] DrawnPixels() => Enumerable.Range(0, 24).Select(i => (byte)(i * 11)).ToArray();

    /// <summary>
    /// Filters by level and prefix, so unrelated log lines cannot upset the counts.
    /// </summary>
    private List<string> BakeWarnings() => Lines.Where(l => l.level == LogLevel.Warning && l.line.StartsWith("baked files:")).Select(l => l.line).ToList();

    [Fact]
    public void A_baked_sprite_is_read_whole_and_nothing_is_drawn_or_kept_in_the_data_folder()
    {
        var baked = Bake();

        var sprite = Catalogue(Cache, baked).Get(Name);

        Assert.Equal(DrawnPixels(), sprite.texture.Pixels);
        Assert.Equal((new Vector2(0.25f, 0.75f), 50f, new Vector4(1, 2, 3, 4)), (sprite.pivot, sprite.pixelsPerUnit, sprite.Border));
        Assert.Equal(0, _drawn);
        // This SpriteCache only works out the path. A file there would mean a baked sprite had
        // been copied to the data folder.
        Assert.False(File.Exists(new SpriteCache(Cache).PathOf(Name)));
        Assert.Empty(BakeWarnings());
    }

    [Fact]
    public void A_sprite_not_baked_is_read_from_the_data_folder_or_drawn_and_kept_there_without_a_warning()
    {
        var baked = BakedTestFolder.Make(BakedFolder, new Dictionary<string, byte[]>());

        Catalogue(Cache, baked).Get(Name);
        // The second catalogue finds the file the first one kept, so the count stays at 1.
        Catalogue(Cache, baked).Get(Name);

        Assert.Equal(1, _drawn);
        Assert.True(File.Exists(new SpriteCache(Cache).PathOf(Name)));
        Assert.Empty(BakeWarnings());
    }

    [Theory]
    [MemberData(nameof(BakedTestFolder.Damages), MemberType = typeof(BakedTestFolder))]
    public void A_bad_bake_is_logged_once_and_the_sprite_drawn_and_kept_in_the_data_folder(string damage)
    {
        var baked = Bake();
        BakedTestFolder.Spoil(BakedFolder, SpriteCache.BakedPathOf(Name), damage);

        var first = Catalogue(Cache, baked).Get(Name);
        // Both catalogues share one BakedFiles, and the single warning must hold across them.
        var again = Catalogue(Cache, baked).Get(Name);

        Assert.True(_drawn == 1, $"a bake with {damage} was used, or the sprite drawn again");
        Assert.Equal(DrawnPixels(), first.texture.Pixels);
        Assert.Equal(DrawnPixels(), again.texture.Pixels);
        Assert.Single(BakeWarnings());
        // Decoding the kept file shows it is whole, not merely present.
        Assert.NotNull(SpriteCache.Decode(File.ReadAllBytes(new SpriteCache(Cache).PathOf(Name))));
    }

    [Fact]
    public void A_baked_file_spoilt_after_its_sprite_was_read_gives_pixels_drawn_again()
    {
        var baked = Bake();
        var sprite = Catalogue(Cache, baked).Get(Name);
        BakedTestFolder.Spoil(BakedFolder, SpriteCache.BakedPathOf(Name), "a byte of its file changed");

        // The pixels are first asked for here, after the file was spoilt. They must be drawn
        // again, with one warning, instead of coming back damaged.
        Assert.Equal(DrawnPixels(), sprite.texture.Pixels);
        Assert.Equal(1, _drawn);
        Assert.Single(BakeWarnings());
    }
}
