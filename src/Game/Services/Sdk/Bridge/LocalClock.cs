using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The local wall-clock time of the advert rules; replaceable so that the rules can be driven by hand.</summary>
public static class LocalClock
{
    private static readonly Func<DateTime> System = () => DateTime.Now;

    static LocalClock() => StaticStateReset.Register(() => Source = System);

    public static Func<DateTime> Source { get; set; } = System;

    public static DateTime Now => Source();
}
