using System.Diagnostics;

namespace SandSort.Game.Tests.Smoke;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, otherwise an Xvfb server started on a free
/// display number and stopped on dispose (asked to end, so it removes its lock file). A number whose lock file
/// names a server no longer running (one that was killed) counts as free: Xvfb replaces such a lock.
/// <see cref="Name"/> is null when neither is available.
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
            if (InUse(n)) continue;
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

    private static string LockFile(int n) => $"/tmp/.X{n}-lock";

    private static string Socket(int n) => $"/tmp/.X11-unix/X{n}";

    /// <summary>Whether display <paramref name="n"/> belongs to a running server, or may (a socket without a lock, a lock that cannot be read).</summary>
    private static bool InUse(int n)
    {
        try
        {
            if (!File.Exists(LockFile(n))) return File.Exists(Socket(n));
            return LockHolder(n) is not { } pid || IsRunning(pid);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static int? LockHolder(int n) =>
        int.TryParse(File.ReadAllText(LockFile(n)).Trim(), out var pid) && pid > 0 ? pid : null;

    private static bool IsRunning(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Waits until our server holds the display's lock and listens on its socket (a stale socket may be there before).</summary>
    private static bool WaitForSocket(int n, Process server)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (server.HasExited) return false;
            try
            {
                if (File.Exists(LockFile(n)) && LockHolder(n) == server.Id && File.Exists(Socket(n))) return true;
            }
            catch (IOException)
            {
                // the lock is being written
            }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>Asks the server to end, so it removes its lock file and socket; kills it when it does not within five seconds.</summary>
    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited)
            {
                AskToEnd(server.Id);
                if (!server.WaitForExit(5000))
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

    /// <summary>Sends the server the terminate signal (the runtime's own kill cannot be answered, so it would leave its lock behind).</summary>
    private static void AskToEnd(int pid)
    {
        if (FindOnPath("kill") is not { } kill) return;
        try
        {
            using var sender = Process.Start(new ProcessStartInfo(kill, ["-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false });
            sender?.WaitForExit(5000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // no kill program to run: the server is killed instead
        }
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
