/*
 * Checks which attachment a keyed slot shows as skins and animations change. Rig builds a live
 * SkeletonRig on a game object, with a keyed lids slot and an unkeyed face slot; each test then
 * picks an animation, runs some frames and asks AttachmentOf.
 */
using System.Numerics;
using SandSort.Engine.Tests.Core;

namespace SandSort.Engine.Tests.Rig;

public sealed class SkeletonRigTests : EngineTestBase
{
    private static readonly Sprite Picture = new("p", new PixelImage("p", 1, 1));

    private static SkeletonRig Rig()
    {
        // Keying lids hides it unless a playing animation turns it on, while face stays visible
        // throughout.
        var data = new RigData("rig", "face", "lids").Keyed("lids");
        data.Add(new RigSkin("default").Set("face", new RigAttachment("face", Picture, Vector2.Zero)).Set("lids", new RigAttachment("lids", Picture, Vector2.Zero)));
        // Both ends of the window are open: in the cases below, frame 30 falls inside it and
        // frames 12 and 42 on either side.
        data.Add(new RigAnimation("blink", 1f).Show("lids", t => t is > 0.4f and < 0.6f));
        data.Add(new RigAnimation("idle", 1f));
        var rig = new GameObject("rig").AddComponent<SkeletonRig>();
        rig.Initialize(data, "default");
        return rig;
    }

    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("idle", 30, false)]
    [InlineData("blink", 12, false)]
    [InlineData("blink", 30, true)]
    [InlineData("blink", 42, false)]
    public void A_keyed_slot_shows_its_attachment_only_while_an_animation_keys_it_on(string? animation, int frames, bool shown)
    {
        var rig = Rig();
        if (animation is not null) rig.SetAnimation(0, animation, loop: true);
        Frames(frames);

        Assert.Equal(shown, rig.AttachmentOf("lids") is not null);
        Assert.NotNull(rig.AttachmentOf("face"));
    }

    [Fact]
    public void A_skin_without_the_keyed_attachment_shows_nothing_even_when_keyed_on()
    {
        var rig = Rig();
        // Frame 30 of blink keys lids on, but this skin has nothing to put there.
        rig.SetSkin(new RigSkin("bare").Set("face", new RigAttachment("face", Picture, Vector2.Zero)));
        rig.SetAnimation(0, "blink", loop: true);
        Frames(30);

        Assert.Null(rig.AttachmentOf("lids"));
    }
}
