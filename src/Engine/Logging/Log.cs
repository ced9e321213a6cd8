namespace SandSort.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>
/// The engine's log. Lines go to every attached sink; by default warnings and errors go to standard error.
/// Tests attach a sink to read what was logged.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>The attached sinks; replaced, never changed in place, so a line is written without copying them.</summary>
    private static Action<LogLevel, string>[] _sinks = [];

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    /// <summary>Whether the default sink writes to standard error.</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel) return;
        var sinks = Volatile.Read(ref _sinks);
        if (ConsoleEnabled && level >= LogLevel.Warning) Console.Error.WriteLine($"[{level}] {message}");
        foreach (var sink in sinks) sink(level, message);
    }

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
        return new Detach(() => Remove(sink));
    }

    private static void Remove(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            var at = Array.IndexOf(_sinks, sink);
            if (at >= 0) _sinks = [.. _sinks[..at], .. _sinks[(at + 1)..]];
        }
    }

    private sealed class Detach(Action action) : IDisposable
    {
        public void Dispose() => action();
    }
}
