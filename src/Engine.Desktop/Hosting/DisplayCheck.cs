using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux raylib's window layer speaks X11 and, when it cannot reach
/// an X server, goes on to set up GL without one and crashes the process; so the server is tried first, by
/// opening and closing a connection to it, and the reason is given when there is none.
/// </summary>
internal static partial class DisplayCheck
{
    /// <summary>Null when a window can be tried; else why not, in words for the player.</summary>
    public static string? Problem() =>
        OperatingSystem.IsLinux() ? ProblemWith(Environment.GetEnvironmentVariable("DISPLAY")) : null;

    /// <summary>As <see cref="Problem()"/> for the X display named <paramref name="display"/> (null or empty: none set).</summary>
    public static string? ProblemWith(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return "no display to open the window on: DISPLAY is not set (start an X server or Xvfb, or use --headless)";
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return $"the display {display} cannot be reached (is its X server running?); use --headless to play without a window";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null; // no X library to ask: raylib says what it finds
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
