using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Roles;

/// <summary>A character whose template names the closed-eye skin added at start, so that she can blink.</summary>
public abstract class BlinkingRoleController : RoleBaseController
{
    public string? skinEyeClosed { get; set; }

    public override Task InitOnStart()
    {
        SetPartSkin(skinEyeClosed);
        return Task.CompletedTask;
    }

    /// <summary>The played face wash: the effect after 0.3 s, the clean face 1 s later, done 4.8 s after the start (real time).</summary>
    protected async Task PlayWashFace()
    {
        await Timers.Delay(0.3f, realTime: true);
        roleEffectController?.ShowWashFaceEffect();
        await Timers.Delay(1f, realTime: true);
        CleanFace();
        await Timers.Delay(2.5f, realTime: true);
        await Timers.Delay(1f, realTime: true);
    }

    /// <summary>A whole make-up look: a clean face, then eyeshadow, lipstick and blusher of the same option, one after another.</summary>
    protected async Task PlayMakeUp(int selection, bool noAnimation)
    {
        CleanFace();
        await ChangePartAnimation(RolePartKeys.Eyeshadow, RoleAniKeys.Eyeshadow, skinEyeshadowDefault, selection, noAnimation, false, null);
        await ChangePartAnimation(RolePartKeys.Lipstick, RoleAniKeys.Lipstick, skinLipstickDefault, selection, noAnimation, false, null);
        await ChangePartAnimation(RolePartKeys.Blusher, RoleAniKeys.Blusher, skinBlusherDefault, selection, noAnimation, false, null);
        Wink();
    }
}
