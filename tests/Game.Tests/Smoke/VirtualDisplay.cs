using System.Diagnostics;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, otherwise an Xvfb server started on a free
/// display number and stopped on dispose. <see cref="Name"/> is null when neither is available.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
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
        for (var n = 90; n < 400; n++)
        {
            if (Taken(n)) continue;
            var server = Process.Start(new ProcessStartInfo(xvfb, [$":{n}", "-screen", "0", "1280x1100x24", "-nolisten", "tcp"])
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
            if (server is null) continue;
            if (WaitForSocket(n, server)) return new VirtualDisplay($":{n}", server);
            Stop(server);
        }
        return new VirtualDisplay(null, null);
    }

    public void Dispose()
    {
        if (_server is not null) Stop(_server);
    }

    /// <summary>
    /// Whether display <paramref name="n"/> belongs to a running server. A lock file left by a server that was
    /// killed (its process is gone) does not count: Xvfb takes such a display over, lock and socket.
    /// </summary>
    private static bool Taken(int n)
    {
        var lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}");
        try
        {
            return !int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) || Directory.Exists($"/proc/{pid}");
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool WaitForSocket(int n, Process server)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (server.HasExited) return false;
            if (File.Exists($"/tmp/.X11-unix/X{n}")) return true;
            Thread.Sleep(50);
        }
        return false;
    }

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // already gone
        }
        server.Dispose();
    }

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
