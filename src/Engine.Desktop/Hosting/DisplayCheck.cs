using System.Runtime.InteropServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Whether a window can be opened at all. On Linux raylib's window layer speaks X11 and, when it cannot reach
/// an X server, goes on to set up GL without one and crashes the process; so the server is tried first, and the
/// reason is given when there is none. The check's connection is held until the window is open: an X server whose
/// last client leaves resets itself, and a window asked for during that reset would find no server.
/// </summary>
internal sealed partial class DisplayCheck : IDisposable
{
    private IntPtr _connection;

    private DisplayCheck(IntPtr connection, string? problem)
    {
        _connection = connection;
        Problem = problem;
    }

    /// <summary>Null when a window can be tried; else why not, in words for the player.</summary>
    public string? Problem { get; }

    /// <summary>Checks the display the window would open on (on Linux; elsewhere there is nothing to check).</summary>
    public static DisplayCheck Begin() =>
        OperatingSystem.IsLinux() ? Begin(Environment.GetEnvironmentVariable("DISPLAY")) : new DisplayCheck(IntPtr.Zero, null);

    /// <summary>Checks the X display named <paramref name="display"/> (null or empty: none set).</summary>
    public static DisplayCheck Begin(string? display)
    {
        if (string.IsNullOrEmpty(display))
            return new DisplayCheck(IntPtr.Zero, "no display to open the window on: DISPLAY is not set (start an X server or Xvfb, or use --headless)");
        try
        {
            var connection = XOpenDisplay(display);
            return connection == IntPtr.Zero
                ? new DisplayCheck(IntPtr.Zero, $"the display {display} cannot be reached (is its X server running?); use --headless to play without a window")
                : new DisplayCheck(connection, null);
        }
        catch (DllNotFoundException)
        {
            return new DisplayCheck(IntPtr.Zero, null); // no X library to ask: raylib says what it finds
        }
        catch (EntryPointNotFoundException)
        {
            return new DisplayCheck(IntPtr.Zero, null);
        }
    }

    /// <summary>Lets the check's connection go (once the window holds its own).</summary>
    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
