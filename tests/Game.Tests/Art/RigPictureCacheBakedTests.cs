/*
 * Checks which of two stored copies of a character picture RigPictureCache returns: the one baked
 * with the game or the one saved in the data folder. Each test puts the same picture name in both
 * places with different pixel bytes, so the pixels that come back show which copy was read. The
 * inherited log lines then show whether the bake raised a warning.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Characters;

namespace SandSort.Game.Tests.Art;

/// <summary>Character pictures baked with the game are read before the data folder's; a bad bake is logged once and not used.</summary>
public class RigPictureCacheBakedTests : GameTest
{
    private const string Name = "Role9/Body/dot";

    private string BakedFolder => Path.Combine(Folder, "baked");
    private string Cache => Path.Combine(Folder, "art-cache");

    /// <summary>
    /// Shade shifts each pixel byte by the same amount, so Dot(1) and Dot(2) differ in every byte
    /// while the name, offset, rotation and scale stay equal. Values wrap at 256: byte 20 with
    /// shade 1 is 261, stored as 5.
    /// </summary>
    private static RigAttachment Dot(byte shade)
    {
        var image = new PixelImage(Name, 3, 2);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 13 + shade);
        return new RigAttachment("Body", new Sprite(Name, image, new Vector2(0.5f, 0.5f), 0.6f), new Vector2(-12.5f, 310f), 4f, 0.9f);
    }

    private List<string> BakeWarnings() => Lines.Where(l => l.level == LogLevel.Warning && l.line.StartsWith("baked files:")).Select(l => l.line).ToList();

    /// <summary>
    /// Saving must succeed here, or the fallback test would have no second copy to find.
    /// </summary>
    private RigPictureCache CacheWithBake(byte bakedShade, byte keptShade)
    {
        var baked = BakedTestFolder.Make(BakedFolder, new Dictionary<string, byte[]> { [RigPictureCache.BakedPathOf(Name)] = RigPictureCache.Encode(Dot(bakedShade)) });
        var cache = new RigPictureCache(Cache, baked);
        Assert.True(cache.Save(Dot(keptShade)));
        return cache;
    }

    [Fact]
    public void A_baked_picture_is_read_before_the_one_kept_in_the_data_folder()
    {
        var cache = CacheWithBake(bakedShade: 1, keptShade: 2);

        var read = cache.TryLoad("Body", Name);

        Assert.Equal(Dot(1).sprite.texture.Pixels, read!.sprite.texture.Pixels);
        Assert.Equal((Dot(1).offset, Dot(1).rotation, Dot(1).scale), (read.offset, read.rotation, read.scale));
        Assert.Empty(BakeWarnings());
    }

    [Theory]
    [MemberData(nameof(BakedTestFolder.Damages), MemberType = typeof(BakedTestFolder))]
    public void A_bad_bake_is_logged_once_and_the_data_folder_picture_used(string damage)
    {
        var cache = CacheWithBake(bakedShade: 1, keptShade: 2);
        // The bake is spoiled after the cache was built but before its first load, so the damage
        // has to be noticed on reading.
        BakedTestFolder.Spoil(BakedFolder, RigPictureCache.BakedPathOf(Name), damage);

        var first = cache.TryLoad("Body", Name);
        var again = cache.TryLoad("Body", Name);

        Assert.True(first?.sprite.texture.Pixels.SequenceEqual(Dot(2).sprite.texture.Pixels), $"a bake with {damage} was used");
        Assert.Equal(Dot(2).sprite.texture.Pixels, again!.sprite.texture.Pixels);
        // Two loads met the same bad bake, yet one warning is expected.
        Assert.Single(BakeWarnings());
    }
}
