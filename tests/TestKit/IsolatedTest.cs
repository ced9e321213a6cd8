using SandSort.Engine;

namespace SandSort.TestKit;

/// <summary>
/// The shared fixture of engine and game tests: each test starts from a reset engine with its own temp data
/// folder (and a content folder of its choice), fresh stores and a log capture, and leaves the process-wide
/// state (log settings, folder overrides, stores) as it found it. A test fails when it logs an error it
/// did not expect; a test that means to log errors checks <see cref="Errors"/> or calls <see cref="ExpectErrors"/>.
/// </summary>
public abstract class IsolatedTest : IDisposable
{
    private readonly LogCapture _log;
    private readonly bool _consoleWas;
    private readonly LogLevel _levelWas;
    private bool _disposed;

    /// <param name="content">the content folder to read resources from; null keeps the default lookup</param>
    /// <param name="logLevel">the lowest level the log keeps during the test</param>
    /// <param name="folderPrefix">the start of the temp data folder's name, to tell leftovers apart</param>
    protected IsolatedTest(string? content = null, LogLevel logLevel = LogLevel.Info, string folderPrefix = "sandsort-test-")
    {
        Folder = Path.Combine(Path.GetTempPath(), folderPrefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        _consoleWas = Log.ConsoleEnabled;
        _levelWas = Log.MinimumLevel;
        Runtime.Reset();
        DataFolder.Override(Folder);
        ContentRoot.Override(content);
        SettingsStore.Reload();
        SaveStore.Reload();
        Log.ConsoleEnabled = false;
        Log.MinimumLevel = logLevel;
        _log = new LogCapture();
    }

    /// <summary>The test's own data folder, deleted afterwards.</summary>
    protected string Folder { get; }

    /// <summary>Every line logged so far, with its level; looking marks the errors among them as expected.</summary>
    protected List<(LogLevel level, string line)> Lines => _log.Lines;

    /// <summary>The error lines logged so far; looking marks them as expected.</summary>
    protected List<string> Errors => _log.Errors;

    /// <summary>Whether exactly this line was logged (at any level); does not mark errors as expected.</summary>
    protected bool WasLogged(string line) => _log.Contains(line);

    /// <summary>Says that this test logs errors on purpose and checks them its own way (or not at all).</summary>
    protected void ExpectErrors() => _log.ExpectErrors();

    /// <summary>Runs <paramref name="count"/> frames of the fixed 1/60 s step.</summary>
    protected static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Runtime.Tick(1f / 60f);
    }

    /// <summary>
    /// Runs game code the way the loop runs it (as from a tap), so that what it awaits resumes on the loop, in a later
    /// frame the test runs, and never on a worker thread while the test looks.
    /// </summary>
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

    /// <summary>Runs game code that returns a value (a task) the way the loop runs it.</summary>
    protected static T OnLoop<T>(Func<T> action)
    {
        var result = default(T)!;
        OnLoop(() => { result = action(); });
        return result;
    }

    /// <summary>Undoes the test's changes to shared state; runs before the engine is reset and the folder removed.</summary>
    protected virtual void RestoreSharedState()
    {
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        var unexpected = _log.UnexpectedErrors;
        Runtime.Reset();
        RestoreSharedState();
        _log.Dispose();
        Log.ConsoleEnabled = _consoleWas;
        Log.MinimumLevel = _levelWas;
        SettingsStore.Reload();
        SaveStore.Reload();
        DataFolder.Override(null);
        ContentRoot.Override(null);
        TryDelete(Folder);
        GC.SuppressFinalize(this);
        if (unexpected.Count > 0) throw new UnexpectedLogException(unexpected);
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A worker may still hold a file; the temp folder is cleaned by the system later.
        }
    }
}
