using System.Runtime.InteropServices;

namespace SandSort.App;

/// <summary>
/// Settings for the C library's allocator, which the GL driver, raylib and the runtime share. By default glibc
/// gives each busy thread an arena of its own and raises its threshold for mapping large blocks every time one
/// is freed, so the large, short-lived buffers of start-up (texture uploads, shader builds, decoded glyphs)
/// end up inside arenas that never shrink. Two arenas and a fixed threshold hand those blocks back on free:
/// about 15-20 MiB less resident memory in the window. Elsewhere (another C library or system) nothing changes.
/// </summary>
internal static class NativeHeapTuning
{
    /// <summary>mallopt's parameter numbers, from glibc's malloc.h.</summary>
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ArenaMax = -8;

    /// <summary>Blocks from this size up are mapped on their own and unmapped when freed (glibc's starting value).</summary>
    public const int MappedBlockBytes = 128 * 1024;

    /// <summary>
    /// Free space kept at the top of an arena before it is given back: the GL driver frees and takes again a few
    /// hundred KiB every frame, which at glibc's 128 KiB would move the heap's end (a system call and fresh
    /// zeroed pages) dozens of times a frame.
    /// </summary>
    public const int KeptFreeBytes = 8 * 1024 * 1024;

    /// <summary>Arenas the allocator may make for all threads together.</summary>
    public const int Arenas = 2;

    /// <summary>Applies the settings once, as early as possible; returns whether the C library took them.</summary>
    public static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return SetOption(ArenaMax, Arenas) == 1 & SetOption(MmapThreshold, MappedBlockBytes) == 1 & SetOption(TrimThreshold, KeptFreeBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")] // glibc by its soname (plain "libc.so" may be a linker script); elsewhere not found
    private static extern int SetOption(int parameter, int value);
}
