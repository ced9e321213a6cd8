using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Tests.Services.Sdk;

namespace SandSort.Game.Tests.Story;

/// <summary>
/// A clean engine with its own temp data folder, a recording host SDK, fake story adverts and the log lines
/// written meanwhile. Frames run at the fixed step.
/// </summary>
public abstract class StoryTestBase : IDisposable
{
    protected const float Step = 1f / 60f;
    private readonly IDisposable _sink;
    private readonly bool _consoleWas;

    protected StoryTestBase()
    {
        Runtime.Reset();
        Folder = Path.Combine(Path.GetTempPath(), "sandsort-story-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        DataFolder.Override(Folder);
        SaveStore.Reload();
        SettingsStore.Reload();
        PellioAppInteraction.Host = Host;
        Game.Story.Util.AdsController.Adverts = Adverts;
        _consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((level, line) => { lock (Lines) Lines.Add((level, line)); });
    }

    internal FakeNativeHost Host { get; } = new();
    internal FakeStoryAdverts Adverts { get; } = new();
    protected string Folder { get; }
    protected List<(LogLevel level, string line)> Lines { get; } = new();

    protected IReadOnlyList<string> Errors
    {
        get
        {
            lock (Lines) return Lines.Where(l => l.level == LogLevel.Error).Select(l => l.line).ToList();
        }
    }

    /// <summary>Runs game code the way the loop runs it, so that what it awaits resumes on the loop.</summary>
    protected static void OnLoop(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs game code that returns a task the way the loop runs it.</summary>
    protected static T OnLoop<T>(Func<T> action)
    {
        var result = default(T)!;
        OnLoop(() => { result = action(); });
        return result;
    }

    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(Step);
    }

    protected static void Seconds(float seconds) => Runtime.Run(seconds, Step);

    /// <summary>Ticks until <paramref name="done"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    protected static void RunUntil(Func<bool> done, int maxFrames = 600)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done()) return;
            Runtime.Tick(Step);
        }
        Assert.Fail($"condition not reached within {maxFrames} frames");
    }

    public void Dispose()
    {
        Runtime.Reset();
        _sink.Dispose();
        Log.ConsoleEnabled = _consoleWas;
        SaveStore.Reload();
        SettingsStore.Reload();
        DataFolder.Override(null);
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
