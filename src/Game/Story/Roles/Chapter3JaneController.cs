/*
 * Applies care tasks by editing the inherited initSkins list and rebuilding the rig from a base
 * skin plus that list. Each task has an instant form for isInit and a played form, and both drop
 * the same skins, so replayed records match played ones.
 */
using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>The third chapter's character: a face wash, a face mask, foundation and shaved legs before she dresses.</summary>
public sealed class Chapter3JaneController : CareRoleController
{
    public string? skinWashFace { get; set; }
    public string? skinLegsHair { get; set; }

    public override async Task WashFace(bool isInit)
    {
        if (isInit)
        {
            Remove(skinWashFace);
            ResetSkinFromArchive(skinLegsHair);
            return;
        }
        await Timers.Delay(0.3f);
        roleEffectController?.ShowWashFaceEffect();
        await Timers.Delay(1f);
        // Only edits the list; the picture changes at the reset 2.5 s later, 3.8 s after the
        // start.
        Remove(skinWashFace);
        await Timers.Delay(2.5f);
        ResetSkinFromArchive(skinLegsHair);
        await Timers.Delay(1f);
    }

    public override Task DoFaceMask(bool isInit)
    {
        if (!isInit) return PlayCare(RoleAniKeys.FaceMask, skinLegsHair, () => Remove(skinEyeClosed), skinFaceMask, skinTool);
        Remove(skinFaceMask, skinTool);
        ResetSkinFromArchive(skinLegsHair);
        return Task.CompletedTask;
    }

    public override Task DoFoundation(bool isInit)
    {
        if (!isInit) return PlayCare(RoleAniKeys.Foundation, skinLegsHair, () => Remove(skinEyeClosed), skinFoundation);
        Remove(skinFoundation);
        ResetSkinFromArchive(skinLegsHair);
        return Task.CompletedTask;
    }

    public override Task DoShaveLegs(bool isInit)
    {
        if (!isInit)
            return PlayCare(RoleAniKeys.ShaveLegs, skinDefault, () =>
            {
                // The tool joins the list before PlayCare rebuilds the look, so it shows during
                // the animation and leaves at its end. The base is skinDefault here, not the
                // skinLegsHair of the earlier tasks.
                Add(skinTool);
                Remove(skinEyeClosed);
            }, skinTool);
        Remove(skinTool);
        ResetSkinFromArchive(skinDefault);
        return Task.CompletedTask;
    }
}
