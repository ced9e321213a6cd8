/*
 * Checks that character pictures can drop their pixels and get identical ones back, either from
 * the art cache or by drawing again. HeldPictureBytes gives the memory side of the same promise.
 */
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Characters;

namespace SandSort.Game.Tests.Art;

public class CharacterPicturesTests : GameTest
{
    /// <summary>
    /// Skins can share a texture, so duplicates are removed.
    /// </summary>
    private static List<PixelImage> Pictures(RigData rig) =>
        rig.Skins.Values.SelectMany(s => s.Attachments.Values).OfType<RigAttachment>().Select(a => a.sprite.texture).Distinct().ToList();

    [Fact]
    public void With_an_art_cache_a_characters_pictures_hold_no_pixels_and_read_them_back_as_drawn()
    {
        // Set before the rig is requested, so its pictures are kept in this test's folder.
        ArtKit.CacheFolder = Path.Combine(Folder, "art-cache");
        var design = CharacterBook.Get(3);
        var pictures = Pictures(CharacterBook.Rig(design));

        Assert.All(pictures, p => Assert.False(p.HoldsPixels, p.Name));
        Assert.Equal(0, CharacterBook.HeldPictureBytes());
        var drawn = Pictures(CharacterRigBuilder.Build(design));
        // Samples the first, middle and last picture. Both lists must come in the same order for
        // the indexes to match.
        foreach (var i in new[] { 0, pictures.Count / 2, pictures.Count - 1 })
            Assert.True(EdgeBleed.Apply(drawn[i].Pixels, drawn[i].Width, drawn[i].Height).AsSpan().SequenceEqual(pictures[i].Pixels), pictures[i].Name); // kept edge-bled
    }

    [Fact]
    public void A_characters_pictures_may_give_up_their_pixels_and_are_drawn_again_the_same()
    {
        var rig = CharacterBook.Rig(CharacterBook.Get(1));
        var pictures = Pictures(rig);
        var first = pictures[0];
        var last = pictures[^1];
        // Copies are needed to compare with after the release.
        var (firstPixels, lastPixels) = (first.Pixels.ToArray(), last.Pixels.ToArray());
        var held = CharacterBook.HeldPictureBytes();

        Assert.True(first.ReleasePixels() && last.ReleasePixels());
        // Checked before the pixels are read again, which would bring them back into memory.
        Assert.Equal(held - first.ByteCount - last.ByteCount, CharacterBook.HeldPictureBytes());
        Assert.Equal(firstPixels, first.Pixels);
        Assert.Equal(lastPixels, last.Pixels);
    }
}
