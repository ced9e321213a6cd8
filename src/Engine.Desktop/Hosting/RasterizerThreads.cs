using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// How many threads Mesa's software GL (llvmpipe, what a machine without a GPU driver draws with, Xvfb
/// included) rasterises on. Left to itself it starts one per CPU, however small the window; every frame
/// then wakes them all, and the same pixels cost more CPU time spread thin than on a few threads. The count
/// is read from the environment once, when the first GL context is made, so it is set before the window
/// opens, through the C library (the runtime's own environment copy never reaches native getenv), only on
/// Linux and only when the user has not set it.
/// </summary>
internal static class RasterizerThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>
    /// Threads at most. On a shared 15-CPU machine the busiest frame of the window's stress scene took as long
    /// at 8 threads as at 15 (more threads only wait for cores there), and a page drawing idle motion used
    /// about a tenth less CPU; with none besides the frame's own it used a quarter less, but the busiest frame
    /// took five times as long.
    /// </summary>
    public const int Most = 8;

    private static readonly Lock Gate = new();
    private static bool _settled;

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
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        lock (Gate)
        {
            if (_settled) return;
            _settled = true;
            try
            {
                var (set, note) = Decide(NativeValue(), Environment.ProcessorCount);
                if (set is { } count && SetEnv(Variable, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0)
                    note = $"could not set {Variable} (software GL picks its own thread count)";
                Log.Info(note);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                Log.Warning($"could not reach the C library to set {Variable}: {e.Message}");
            }
        }
    }

    /// <summary>The variable as native code (the GL driver) sees it; null when unset.</summary>
    public static string? NativeValue() => Marshal.PtrToStringUTF8(GetEnv(Variable));

    [DllImport("libc.so.6", EntryPoint = "getenv")] // glibc by its soname (plain "libc.so" may be a linker script); elsewhere not found
    private static extern IntPtr GetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libc.so.6", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
