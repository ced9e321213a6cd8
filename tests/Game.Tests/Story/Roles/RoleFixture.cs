/*
 * Builds a small character for role tests whose look can be read back as plain names. Data makes
 * the rig, Create puts it on a new object beside a RecordingRole and fills that role's part and
 * animation tables, and Shown returns the sprite name a slot carries so a test can compare it with
 * a skin name. The skin paths made by Part have to exist in Data, so a fourth option needs a
 * change in both.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;

namespace SandSort.Game.Tests.Story.Roles;

/// <summary>A character whose chapter operations only record that they ran.</summary>
public sealed class RecordingRole : RoleBaseController
{
    /// <summary>
    /// Entries stand in call order as text, with booleans in .NET form, so WashFace(true) is
    /// recorded as "WashFace(True)".
    /// </summary>
    public List<string> Calls { get; } = new();

    public override Task InitOnStart()
    {
        Calls.Add("InitOnStart");
        return Task.CompletedTask;
    }

    public override Task WashFace(bool isInit) => Record($"WashFace({isInit})");
    public override Task MakeUp(int selection, bool noAnimation) => Record($"MakeUp({selection},{noAnimation})");
    public override Task DoFaceMask(bool isInit) => Record($"DoFaceMask({isInit})");
    public override Task DryHair(bool isInit) => Record($"DryHair({isInit})");

    /// <summary>
    /// Returns an already completed task, so a caller that awaits a chapter operation goes on
    /// without a frame passing.
    /// </summary>
    private Task Record(string call)
    {
        Calls.Add(call);
        return Task.CompletedTask;
    }
}

/// <summary>
/// A tiny rig: one picture per skin, named after the skin, so a slot's attachment tells which skin put it there.
/// Hair and dress have three options; the dress part starts from its own base skin "dress_base".
/// </summary>
internal static class RoleFixture
{
    /// <summary>
    /// No skin in Data gives blusher or eyelids a picture.
    /// </summary>
    public static readonly string[] Slots = ["hair", "dress", "eyeshadow", "lipstick", "blusher", "eyelids"];

    public static RigData Data()
    {
        var data = new RigData("fixture", Slots);
        // The lipstick picture is called "smeared" instead of "start", which sets it apart from
        // the "natural" one in bare/lipstick.
        data.Add(new RigSkin("start").Set("hair", A("hair", "start")).Set("dress", A("dress", "start")).Set("lipstick", A("lipstick", "smeared")));
        // This skin carries a hair picture too, so a test can see whether applying the dress base
        // reaches the hair slot.
        data.Add(new RigSkin("dress_base").Set("hair", A("hair", "dress_base")).Set("dress", A("dress", "dress_base")));
        for (var i = 0; i < 3; i++)
        {
            data.Add(new RigSkin($"hair/{i}").Set("hair", A("hair", $"hair/{i}")));
            data.Add(new RigSkin($"dress/{i}").Set("dress", A("dress", $"dress/{i}")));
            data.Add(new RigSkin($"eyeshadow/{i}").Set("eyeshadow", A("eyeshadow", $"eyeshadow/{i}")));
            data.Add(new RigSkin($"lipstick/{i}").Set("lipstick", A("lipstick", $"lipstick/{i}")));
        }
        data.Add(new RigSkin("bare/eyeshadow").Set("eyeshadow", null));
        data.Add(new RigSkin("bare/lipstick").Set("lipstick", A("lipstick", "natural")));
        data.Add(new RigSkin("bare/blusher").Set("blusher", null));
        data.Add(new RigAnimation("Eyeshadow", 0.5f));
        data.Add(new RigAnimation("Wink", 2f));
        return data;
    }

    /// <summary>
    /// One pixel is enough, because tests compare the sprite's name and not its image.
    /// </summary>
    private static RigAttachment A(string slot, string name) =>
        new(slot, new Sprite(name, new PixelImage(name, 1, 1)), Vector2.Zero);

    /// <summary>Builds the fixture character as a template would.</summary>
    public static RecordingRole Create(string dressBase = "dress_base")
    {
        // The batch stays open until the return, so the rig, the default skins and both tables are
        // filled in before it is disposed.
        using (Runtime.BuildBatch())
        {
            var go = new GameObject("Fixture");
            var rig = go.AddComponent<SkeletonRig>();
            rig.Initialize(Data(), "start");
            var role = go.AddComponent<RecordingRole>();
            role.skeletonAnimation = rig;
            role.skinEyeshadowDefault = "bare/eyeshadow";
            role.skinLipstickDefault = "bare/lipstick";
            role.skinBlusherDefault = "bare/blusher";
            role.slotSkinConfig.Add(Part(RolePartKeys.Hair, "hair", ""));
            role.slotSkinConfig.Add(Part(RolePartKeys.Dress, "dress", dressBase));
            role.slotSkinConfig.Add(Part(RolePartKeys.Eyeshadow, "eyeshadow", ""));
            role.slotSkinConfig.Add(Part(RolePartKeys.Lipstick, "lipstick", ""));
            role.roleAnimationConfig.Add(new RoleAnimationConfig { name = RoleAniKeys.Eyeshadow, animationName = "Eyeshadow" });
            role.roleAnimationConfig.Add(new RoleAnimationConfig { name = RoleAniKeys.Wink, animationName = "Wink" });
            return role;
        }
    }

    /// <summary>
    /// Option n maps to the skin "prefix/n": for "hair" the list is hair/0, hair/1, hair/2, so
    /// picking option 2 should show "hair/2".
    /// </summary>
    private static SlotSkinConfig Part(RolePartKeys part, string prefix, string emptySkin) =>
        new() { name = part, emptySkin = emptySkin, skins = [$"{prefix}/0", $"{prefix}/1", $"{prefix}/2"] };

    /// <summary>The name of the picture a slot shows now, or null.</summary>
    public static string? Shown(this RoleBaseController role, string slot) => role.skeletonAnimation!.AttachmentOf(slot)?.sprite.name;
}
