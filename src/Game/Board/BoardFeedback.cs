using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Board;

/// <summary>
/// The board's way to the phone and to the player's settings: vibration goes through a hook that the
/// SDK bridge connects, and the sound and vibration switches are read through hooks whose defaults read
/// the stored settings ("music_setting" plays sound effects, "shake_setting" vibrates; both on by default).
/// </summary>
public static class BoardFeedback
{
    public const int CompletionVibrationMs = 500;

    /// <summary>Asks the phone to vibrate for the given milliseconds.</summary>
    public static Action<long> VibrateHook = DefaultVibrate;

    /// <summary>Whether sound effects (pour sounds) play.</summary>
    public static Func<bool> SoundEffectsOn = DefaultSoundEffectsOn;

    /// <summary>Whether the phone vibrates when a tube completes.</summary>
    public static Func<bool> VibrationOn = DefaultVibrationOn;

    static BoardFeedback() => StaticStateReset.Register(Reset);

    public static void Vibrate(long milliseconds) => VibrateHook(milliseconds);

    public static void Reset()
    {
        VibrateHook = DefaultVibrate;
        SoundEffectsOn = DefaultSoundEffectsOn;
        VibrationOn = DefaultVibrationOn;
    }

    private static void DefaultVibrate(long milliseconds) => Log.Debug($"vibrate {milliseconds} ms");

    private static bool DefaultSoundEffectsOn() => SettingsStore.GetString("music_setting", "play") == "play";

    private static bool DefaultVibrationOn() => SettingsStore.GetString("shake_setting", "shake") == "shake";
}
