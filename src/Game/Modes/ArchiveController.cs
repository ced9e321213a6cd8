using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Common;

namespace SandSort.Game.Modes;

/// <summary>
/// Typed access to the modes' stored values, read and written at once (no cache). Booleans are stored
/// as 1 or 0 and read true only for 1.
/// </summary>
public static class ArchiveController
{
    /// <summary>Writes of <see cref="SpeedUpVideoTimes"/> start again at 0 once the stored count reached this.</summary>
    public const int SpeedUpVideoCycle = 3;

    public static bool FirstEnterUnlockChallenge
    {
        get => GetBool(ArchiveKeys.FirstEnterUnlockChallenge);
        set => SetBool(ArchiveKeys.FirstEnterUnlockChallenge, value);
    }

    /// <summary>The player's rank on the simulated leaderboard; 0 = none yet.</summary>
    public static int SelfRank
    {
        get => GetInt(ArchiveKeys.SelfRank, 0);
        set => SetInt(ArchiveKeys.SelfRank, value);
    }

    /// <summary>The player's number on the simulated leaderboard; below 0 = not drawn yet.</summary>
    public static int SelfID
    {
        get => GetInt(ArchiveKeys.SelfID, -1);
        set => SetInt(ArchiveKeys.SelfID, value);
    }

    public static int ChallengeLevelUnlockEntered
    {
        get => GetInt(ArchiveKeys.ChallengeLevelUnlockEntered, 0);
        set => SetInt(ArchiveKeys.ChallengeLevelUnlockEntered, value);
    }

    /// <summary>When the pour speed-up ends; an unset value reads as now.</summary>
    public static DateTime SpeedUpStopTime
    {
        get => ParseTime(SettingsStore.GetString(nameof(ArchiveKeys.SpeedUpStopTime), ""));
        set => SettingsStore.SetString(nameof(ArchiveKeys.SpeedUpStopTime), value.ToString("o", CultureInfo.InvariantCulture));
    }

    public static bool SpeedUpTriple
    {
        get => GetBool(ArchiveKeys.SpeedUpTriple);
        set => SetBool(ArchiveKeys.SpeedUpTriple, value);
    }

    /// <summary>Videos watched towards the speed-up: runs 0, 1, 2, 3 and the next write stores 0.</summary>
    public static int SpeedUpVideoTimes
    {
        get => GetInt(ArchiveKeys.SpeedUpVideoTimes, 0);
        set => SetInt(ArchiveKeys.SpeedUpVideoTimes, SpeedUpVideoTimes >= SpeedUpVideoCycle ? 0 : value);
    }

    /// <summary>Extra tubes bought for the current ordinary level, never stored above the remote limit.</summary>
    public static int StackAddNum
    {
        get => GetInt(ArchiveKeys.StackAddNum, 0);
        set => SetInt(ArchiveKeys.StackAddNum, Math.Min(value, GameServices.MaxAddStackNum()));
    }

    public static bool FreeSpeedUpCost
    {
        get => GetBool(ArchiveKeys.FreeSpeedUpCost);
        set => SetBool(ArchiveKeys.FreeSpeedUpCost, value);
    }

    private static int GetInt(ArchiveKeys key, int fallback) => SettingsStore.GetInt(key.ToString(), fallback);

    private static void SetInt(ArchiveKeys key, int value) => SettingsStore.SetInt(key.ToString(), value);

    private static bool GetBool(ArchiveKeys key) => GetInt(key, 0) == 1;

    private static void SetBool(ArchiveKeys key, bool value) => SetInt(key, value ? 1 : 0);

    private static DateTime ParseTime(string text)
    {
        if (text.Length == 0) return DateTime.Now;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)) return time;
        Log.Error($"Stored {nameof(ArchiveKeys.SpeedUpStopTime)} '{text}' is not a date and time; it reads as now.");
        return DateTime.Now;
    }
}
