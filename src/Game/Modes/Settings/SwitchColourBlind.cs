namespace SandSort.Game.Modes.Settings;

/// <summary>The colour-blind switch: flips <see cref="GameSetting.ColourBlindSetting"/>; the board's runs follow at once.</summary>
public sealed class SwitchColourBlind : SwitchBase
{
    protected override bool IsOn => GameSetting.ColourBlindOn;

    protected override void Flip() =>
        GameSetting.ColourBlindSetting = GameSetting.ColourBlindOn ? GameSetting.ColourBlindOffText : GameSetting.ColourBlindOnText;
}
