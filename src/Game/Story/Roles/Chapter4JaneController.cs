/*
 * Layers skins over the rig's current one, so each step builds on the look left by the step
 * before. With isInit a task puts on its final skin at once; otherwise it completes after its
 * effect or animation.
 */
using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>The fourth chapter's character: face and hair washed, hair dried, then a make-up look.</summary>
public sealed class Chapter4JaneController : BlinkingRoleController
{
    public string? skinHairAfterWash { get; set; }
    public string? skinHairDrying { get; set; }
    public string? skinHairAfterDrying { get; set; }

    /// <summary>The slot of the water drops, emptied when the hair is dry.</summary>
    public string? slotDrop { get; set; }

    public override async Task WashFace(bool isInit)
    {
        if (isInit) CleanFace();
        else await PlayWashFace();
    }

    public override Task MakeUp(int selection, bool noAnimation) => PlayMakeUp(selection, noAnimation);

    public override async Task WashHair(bool isInit)
    {
        if (isInit)
        {
            SetPartSkin(skinHairAfterWash);
            return;
        }
        await Timers.Delay(0.3f);
        roleEffectController?.ShowWashHairEffect();
        await Timers.Delay(2f);
        // Swapped 2.3 s after the start, while the effect has had 2 s to play; the task completes
        // 1 s later.
        SetPartSkin(skinHairAfterWash);
        await Timers.Delay(1f);
    }

    public override async Task DryHair(bool isInit)
    {
        if (isInit)
        {
            SetPartSkin(skinHairAfterDrying);
            return;
        }
        await OnAniStart(0, RoleAniKeys.DryHair, false, true, () => SetPartSkin(skinHairDrying), () =>
        {
            SetPartSkin(skinHairAfterDrying);
            // Comes after the skin change because adding a skin resets the slots to the setup
            // pose, which could bring the emptied slot's attachment back.
            if (slotDrop is not null) skeletonAnimation?.SetAttachment(slotDrop, null);
        });
    }
}
