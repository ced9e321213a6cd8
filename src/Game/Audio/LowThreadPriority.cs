using System.Runtime.InteropServices;

namespace SandSort.Game.Audio;

/// <summary>
/// Puts the calling thread below normal priority for the operating system. On Linux the runtime keeps a
/// thread's <see cref="Thread.Priority"/> to itself, so the thread is also given a nice value of
/// <see cref="LinuxNice"/> (allowed without privileges, as it only lowers the thread).
/// </summary>
internal static class LowThreadPriority
{
    public const int LinuxNice = 10;
    private const int PrioProcess = 0;

    public static void ApplyToCurrentThread()
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetPriority(PrioProcess, GetThreadId(), LinuxNice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // An unusual C library: the thread keeps the normal share of the processor.
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int SetPriority(int which, int who, int priority);

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetThreadId();
}
