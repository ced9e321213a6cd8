using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Board;

/// <summary>
/// The board's way to the phone and to the player's settings: vibration goes through a hook that the
/// SDK controller connects, and the sound and vibration switches are read through hooks whose defaults are
/// the player's settings (<see cref="GameSetting"/>).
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

    private static void DefaultVibrate(long milliseconds)
    {
        if (Log.MinimumLevel <= LogLevel.Debug) Log.Debug($"vibrate {milliseconds} ms");
    }

    private static bool DefaultSoundEffectsOn() => GameSetting.SoundsOn;

    private static bool DefaultVibrationOn() => GameSetting.VibrationOn;
}
