using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The player's switches, kept as texts in the settings store. Each setter stores the "on" text only when
/// given exactly that text, and the "off" text for anything else. A fresh install has everything on.
/// </summary>
public static class GameSetting
{
    static GameSetting() => StaticStateReset.Register(() => OnColourBlindSwitch = null);

    public const string MusicSettingKey = "music_setting";
    public const string BgMusicSettingKey = "bg_music_setting";
    public const string ShakeSettingKey = "shake_setting";
    public const string ColourBlindSettingKey = "colour_blind_setting";

    public const string MusicPlay = "play";
    public const string MusicNoPlay = "no-play";
    public const string BgMusicPlay = "play";
    public const string BgMusicNoPlay = "no-play";
    public const string PhoneShake = "shake";
    public const string PhoneNoShake = "no-shake";
    public const string ColourBlindOnText = "on";
    public const string ColourBlindOffText = "off";

    /// <summary>Raised when the colour-blind setting changes, with its new state.</summary>
    public static event Action<bool>? OnColourBlindSwitch;

    /// <summary>Sound effects: button, win and pour sounds.</summary>
    public static string MusicSetting
    {
        get => SettingsStore.GetString(MusicSettingKey, MusicPlay);
        set => SettingsStore.SetString(MusicSettingKey, value == MusicPlay ? MusicPlay : MusicNoPlay);
    }

    /// <summary>Background music.</summary>
    public static string BgMusicSetting
    {
        get => SettingsStore.GetString(BgMusicSettingKey, BgMusicPlay);
        set => SettingsStore.SetString(BgMusicSettingKey, value == BgMusicPlay ? BgMusicPlay : BgMusicNoPlay);
    }

    /// <summary>Vibration when a tube completes.</summary>
    public static string ShakeSetting
    {
        get => SettingsStore.GetString(ShakeSettingKey, PhoneShake);
        set => SettingsStore.SetString(ShakeSettingKey, value == PhoneShake ? PhoneShake : PhoneNoShake);
    }

    /// <summary>Colour-blind help: each colour's own grain pattern and a symbol on every run. Off on a fresh install.</summary>
    public static string ColourBlindSetting
    {
        get => SettingsStore.GetString(ColourBlindSettingKey, ColourBlindOffText);
        set
        {
            var text = value == ColourBlindOnText ? ColourBlindOnText : ColourBlindOffText;
            bool changed = text != ColourBlindSetting;
            SettingsStore.SetString(ColourBlindSettingKey, text);
            if (changed) OnColourBlindSwitch?.Invoke(text == ColourBlindOnText);
        }
    }

    public static bool ColourBlindOn => ColourBlindSetting == ColourBlindOnText;

    public static bool SoundsOn => MusicSetting == MusicPlay;
    public static bool BackgroundMusicOn => BgMusicSetting == BgMusicPlay;
    public static bool VibrationOn => ShakeSetting == PhoneShake;
}
