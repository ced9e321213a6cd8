namespace SandSort.Engine.Desktop;

/// <summary>
/// How many threads Mesa's software GL (llvmpipe, what a machine without a GPU driver draws with, Xvfb
/// included) rasterises on. Left to itself it starts one per CPU up to its own limit, however small the
/// window, and every frame wakes them all; here it is held to <see cref="Most"/>. The count
/// is read from the environment once, when the first GL context is made, so it is set before the window
/// opens, in the environment native code reads (<see cref="NativeEnvironment"/>), only on Linux and only when
/// the user has not set it.
/// </summary>
internal static class RasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// Threads at most. Fewer than one per CPU made the busiest frame slower in proportion on a quiet machine
    /// (the stress scene's present step: 34 ms with none besides the frame's own, 19 with 2, 10 with 4, 4 with 15)
    /// and saved CPU only with none at all (a quarter at start-up and on an idle page, before idle pages were
    /// drawn at a lower rate); so a machine keeps one per CPU, and only a large one is held to this many,
    /// which a phone-shaped view would hardly keep busy.
    /// </summary>
    public const int Most = 16;

    private static readonly NativeSetting Setting = new(Variable, current =>
    {
        var (count, note) = Decide(current, Environment.ProcessorCount);
        return (count?.ToString(System.Globalization.CultureInfo.InvariantCulture), note);
    }, "software GL picks its own thread count");

    /// <summary>The count for a machine of <paramref name="processors"/> CPUs: as llvmpipe would choose (none besides the drawing thread on one CPU), capped at <see cref="Most"/>.</summary>
    public static int For(int processors) => processors <= 1 ? 0 : Math.Min(processors, Most);

    /// <summary>
    /// What to do given the variable's current value (null: unset): the count to set, or null to leave the
    /// user's own choice; and the line to log about it.
    /// </summary>
    public static (int? Set, string Note) Decide(string? current, int processors)
    {
        if (current is not null) return (null, $"software GL draws on the threads {Variable}={current} asks for");
        var count = For(processors);
        return (count, $"software GL draws on {count} threads besides the frame's own ({Variable}, {processors} CPUs)");
    }

    /// <summary>Sets the count for this process before its first window, once; later calls do nothing.</summary>
    public static void Apply() => Setting.Apply();

    /// <summary>The variable as native code (the GL driver) sees it; null when unset.</summary>
    public static string? NativeValue() => NativeEnvironment.Get(Variable);
}
