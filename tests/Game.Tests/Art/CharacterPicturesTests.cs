using SandSort.Engine;
using SandSort.Game.Art.Characters;

namespace SandSort.Game.Tests.Art;

public class CharacterPicturesTests : GameTest
{
    [Fact]
    public void A_characters_pictures_may_give_up_their_pixels_and_are_drawn_again_the_same()
    {
        var rig = CharacterBook.Rig(CharacterBook.Get(1));
        var pictures = rig.Skins.Values.SelectMany(s => s.Attachments.Values).OfType<RigAttachment>().Select(a => a.sprite.texture).Distinct().ToList();
        var first = pictures[0];
        var last = pictures[^1];
        var (firstPixels, lastPixels) = (first.Pixels.ToArray(), last.Pixels.ToArray());
        var held = CharacterBook.HeldPictureBytes();

        Assert.True(first.ReleasePixels() && last.ReleasePixels());
        Assert.Equal(held - first.ByteCount - last.ByteCount, CharacterBook.HeldPictureBytes());
        Assert.Equal(firstPixels, first.Pixels);
        Assert.Equal(lastPixels, last.Pixels);
    }
}
