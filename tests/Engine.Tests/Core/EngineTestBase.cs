using SandSort.Engine;

namespace SandSort.Engine.Tests.Core;

/// <summary>Gives every test a fresh engine and collects what it logs.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected readonly List<(LogLevel level, string message)> Logged = new();
    private readonly IDisposable _sink;

    protected EngineTestBase()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((l, m) => Logged.Add((l, m)));
    }

    protected static void Frames(int n)
    {
        for (var i = 0; i < n; i++) Runtime.Tick(1f / 60f);
    }

    public void Dispose()
    {
        _sink.Dispose();
        Runtime.Reset();
        Log.ConsoleEnabled = true;
    }
}
