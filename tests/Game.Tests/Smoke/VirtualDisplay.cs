using System.Diagnostics;
using System.Runtime.InteropServices;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, otherwise an Xvfb server started on a display
/// number it finds free and stopped on dispose. <see cref="Name"/> is null when neither is available.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>How long a starting server may take on a busy machine.</summary>
    private static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(30);

    private readonly Process? _server;

    private VirtualDisplay(string? name, Process? server)
    {
        Name = name;
        _server = server;
    }

    public string? Name { get; }

    /// <summary>Whether a display is set or Xvfb is installed to start one.</summary>
    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("Xvfb") is not null;

    public static VirtualDisplay Open()
    {
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current)) return new VirtualDisplay(current, null);
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null) return new VirtualDisplay(null, null);
        // Xvfb picks a free display itself and writes its number once it takes clients; lock files left behind by
        // servers that were killed are its own to judge (it takes a display whose lock names a process that is gone).
        var server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x1100x24", "-nolisten", "tcp"])
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        if (server is null) return new VirtualDisplay(null, null);
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (number.Wait(ReadyLimit) && int.TryParse(number.Result, out var n)) return new VirtualDisplay($":{n}", server);
        Stop(server);
        return new VirtualDisplay(null, null);
    }

    public void Dispose()
    {
        if (_server is not null) Stop(_server);
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                // Asked to end, the server removes its lock file and socket; killed outright, it leaves them behind.
                if (kill(server.Id, SigTerm) != 0 || !server.WaitForExit(3000))
                {
                    server.Kill();
                    server.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        server.Dispose();
    }

    private const int SigTerm = 15;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
