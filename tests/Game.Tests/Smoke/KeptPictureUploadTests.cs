/*
 * Checks that a sprite picture read from the disk cache hands the upload the same bytes as a fresh
 * drawing does after edge bleeding. A catalogue draws the sprite on the first Get and keeps it
 * under Folder, and a new catalogue over that folder reads it back. PreparedBleeds.Take gives the
 * pixels to upload, and the IsEdgeBled mark lets it take them as they are. The remaining tests
 * cover when that mark holds and that bleeding twice equals bleeding once.
 */
using System.Buffers.Binary;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Tests.Smoke;

/// <summary>Pictures kept edge-bled upload exactly as freshly drawn ones do, without being bled again.</summary>
public class KeptPictureUploadTests : GameTest
{
    private const int Width = 23, Height = 70; // taller than a bleed band, so bands meet inside it

    private static Sprite Drawing()
    {
        var image = new PixelImage("speckles", Width, Height);
        // The fixed seed makes each call produce the same bytes, which the tests rely on when they
        // compare separate drawings.
        new Random(7).NextBytes(image.Pixels);
        for (var i = 0; i < Width * Height; i++)
            if (i % 3 != 0) image.Pixels[i * 4 + 3] = 0; // two in three fully transparent, their colours random
        image.MarkChanged();
        return new Sprite("Panel/Speckles", image, new System.Numerics.Vector2(0.5f, 0.5f), 100f);
    }

    private SpriteCatalogue Catalogue() =>
        new([new SpriteGroup("Test", [new SpriteRecipe("Panel/Speckles", Drawing)])]) { Cache = new SpriteCache(Folder) };

    /// <summary>An older file of the cache: the same layout with the pixels as drawn, format 1.</summary>
    private void WriteUnbledFile()
    {
        // An encoded file ends with the pixels and then a four-byte checksum. The pixels take 23 *
        // 70 * 4 = 6440 bytes, so they start 6444 bytes before the end and can be overwritten
        // there.
        var bytes = SpriteCache.Encode(Drawing());
        var drawn = Drawing().texture.Pixels;
        drawn.CopyTo(bytes, bytes.Length - 4 - drawn.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), SpriteCache.UnbledFormat);
        // The checksum covers everything before itself, so it is computed last, after the pixels
        // and the format number at offset 4 are replaced; otherwise it would not match.
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(bytes.Length - 4), Crc32.Compute(bytes.AsSpan(0, bytes.Length - 4)));
        var path = new SpriteCache(Folder).PathOf("Panel/Speckles");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_read_back_uploads_the_pixels_a_fresh_drawing_uploads(bool olderFile)
    {
        if (olderFile) WriteUnbledFile();
        else Catalogue().Get("Panel/Speckles");
        var fresh = PreparedBleeds.Take(Drawing().texture);

        // Catalogue() builds a new instance, so the picture comes from the file and not from the
        // catalogue that drew it.
        var read = Catalogue().Get("Panel/Speckles").texture;
        var uploaded = PreparedBleeds.Take(read);

        Assert.True(read.IsEdgeBled);
        Assert.Same(read.Pixels, uploaded); // taken as kept, not bled again
        Assert.True(fresh.AsSpan().SequenceEqual(uploaded));
    }

    [Fact]
    public void A_kept_file_holds_the_drawing_bled_and_a_bled_picture_is_not_bled_twice_when_kept()
    {
        var made = Catalogue().Get("Panel/Speckles");
        // Get has to run first, since it is what writes this file.
        var file = File.ReadAllBytes(new SpriteCache(Folder).PathOf("Panel/Speckles"));
        var bled = EdgeBleed.Apply(Drawing().texture.Pixels, Width, Height);

        Assert.Equal(SpriteCache.Format, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.True(file.AsSpan(file.Length - 4 - bled.Length, bled.Length).SequenceEqual(bled));
        Assert.True(made.texture.IsEdgeBled);
        Assert.Equal(bled, EdgeBleed.Apply(bled, Width, Height)); // bleeding what is bled changes nothing
    }

    /// <summary>
    /// Each action returns the image to inspect, which for the twin cases is not the one passed in.
    /// The image is 2 x 2 with four bytes a texel, hence sources of 16 bytes.
    /// </summary>
    public static TheoryData<string, Func<PixelImage, PixelImage>, bool> MarkCases => new()
    {
        { "marked", image => { image.MarkEdgeBled(); return image; }, true },
        { "marked, then edited", image => { image.MarkEdgeBled(); image.MarkChanged(); return image; }, false },
        { "marked, then given a source of unbled pixels", image => { image.MarkEdgeBled(); image.SetSource(() => new byte[16]); return image; }, false },
        { "given a source of bled pixels", image => { image.SetSource(() => new byte[16], edgeBled: true); return image; }, true },
        { "the twin of a picture with a source of bled pixels", image => { image.SetSource(() => new byte[16], edgeBled: true); return image.DeferredTwin()!; }, true },
        { "the twin of a picture with a source of unbled pixels", image => { image.SetSource(() => new byte[16]); return image.DeferredTwin()!; }, false },
    };

    [Theory]
    [MemberData(nameof(MarkCases))]
    public void The_bled_mark_lasts_until_the_pixels_may_no_longer_be_bled(string story, Func<PixelImage, PixelImage> act, bool bled) =>
        Assert.True(bled == act(new PixelImage("mark", 2, 2)).IsEdgeBled, story);

    [Fact]
    public void A_white_glyph_atlas_is_its_own_bleed()
    {
        // All texels of the atlas are white and differ only in alpha, so spreading colour into the
        // transparent ones has nothing to change.
        var sheet = GlyphSheet.Rasterise(GlyphSheetCacheTests.Font, 32)!;
        var atlas = sheet.Atlas;

        Assert.True(atlas.IsEdgeBled);
        Assert.True(EdgeBleed.Apply(atlas.Pixels, atlas.Width, atlas.Height).AsSpan().SequenceEqual(atlas.Pixels));
    }
}
