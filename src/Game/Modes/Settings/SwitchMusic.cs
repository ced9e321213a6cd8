/*
 * Ties the sound-effects setting to SwitchBase, which calls Flip on a tap and then reads IsOn to
 * redraw.
 */
namespace SandSort.Game.Modes.Settings;

/// <summary>The sound-effects switch: flips <see cref="GameSetting.MusicSetting"/>.</summary>
public sealed class SwitchMusic : SwitchBase
{
    protected override bool IsOn => GameSetting.MusicSetting == GameSetting.MusicPlay;

    protected override void Flip() =>
        GameSetting.MusicSetting = GameSetting.MusicSetting == GameSetting.MusicNoPlay ? GameSetting.MusicPlay : GameSetting.MusicNoPlay;
}
