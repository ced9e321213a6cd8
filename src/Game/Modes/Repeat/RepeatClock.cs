using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The local time the daily record and the entry button go by; tests set another clock.</summary>
public static class RepeatClock
{
    public static Func<DateTime> Now = () => DateTime.Now;

    static RepeatClock() => StaticStateReset.Register(() => Now = () => DateTime.Now);

    public static DateTime Today => Now().Date;
}
