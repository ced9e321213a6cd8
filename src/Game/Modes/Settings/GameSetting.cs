using SandSort.Engine;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The player's switches, kept as texts in the settings store. Each setter stores the "on" text only when
/// given exactly that text, and the "off" text for anything else. A fresh install has everything on.
/// </summary>
public static class GameSetting
{
    public const string MusicSettingKey = "music_setting";
    public const string BgMusicSettingKey = "bg_music_setting";
    public const string ShakeSettingKey = "shake_setting";

    public const string MusicPlay = "play";
    public const string MusicNoPlay = "no-play";
    public const string BgMusicPlay = "play";
    public const string BgMusicNoPlay = "no-play";
    public const string PhoneShake = "shake";
    public const string PhoneNoShake = "no-shake";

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

    public static bool SoundsOn => MusicSetting == MusicPlay;
    public static bool BackgroundMusicOn => BgMusicSetting == BgMusicPlay;
    public static bool VibrationOn => ShakeSetting == PhoneShake;
}
