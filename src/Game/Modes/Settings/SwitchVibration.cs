/*
 * Ties the vibration setting to SwitchBase, whose tap handler calls Flip and then reads IsOn to
 * redraw.
 */
namespace SandSort.Game.Modes.Settings;

/// <summary>The vibration switch: flips <see cref="GameSetting.ShakeSetting"/>.</summary>
public sealed class SwitchVibration : SwitchBase
{
    protected override bool IsOn => GameSetting.ShakeSetting == GameSetting.PhoneShake;

    protected override void Flip() =>
        GameSetting.ShakeSetting = GameSetting.ShakeSetting == GameSetting.PhoneNoShake ? GameSetting.PhoneShake : GameSetting.PhoneNoShake;
}
