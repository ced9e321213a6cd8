using System.Globalization;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>
/// The wall clock the speed-up runs on and its stored end. Replaceable so that tests can move time; an
/// unset end reads as now. A remaining time beyond the six hours of stock (a clock set backwards) counts
/// as six hours.
/// </summary>
public static class SpeedUpClock
{
    public static readonly TimeSpan MaxStock = TimeSpan.FromMinutes(PourSpeedController.maxMinutes);

    static SpeedUpClock() => StaticStateReset.Register(() => Now = () => DateTime.Now);

    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>When the speed-up ends; now when it was never bought or the stored end is damaged (logged).</summary>
    public static DateTime StopTime
    {
        get
        {
            var text = SettingsStore.GetString(nameof(ArchiveKeys.SpeedUpStopTime), "");
            var stored = ArchiveController.SpeedUpStopTime;
            return text.Length > 0 && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _) ? stored : Now();
        }
        set => ArchiveController.SpeedUpStopTime = value;
    }

    /// <summary>Whole seconds of speed-up left, 0 when none, at most the six hours of stock.</summary>
    public static int RemainingSeconds()
    {
        var left = StopTime - Now();
        if (left > MaxStock) left = MaxStock;
        return Math.Max(0, (int)left.TotalSeconds);
    }
}
