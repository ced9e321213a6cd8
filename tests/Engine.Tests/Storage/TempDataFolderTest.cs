namespace SandSort.Engine.Tests.Storage;

/// <summary>
/// Base of tests that touch files: a fresh temp folder used as data folder and content folder,
/// a clean engine, and the error lines logged meanwhile.
/// </summary>
public abstract class TempDataFolderTest : IDisposable
{
    private readonly IDisposable _sink;
    private readonly bool _consoleWasEnabled;

    protected TempDataFolderTest()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sandsort-tests-" + Guid.NewGuid().ToString("N"));
        ContentFolder = Path.Combine(Folder, "content");
        Directory.CreateDirectory(ContentFolder);
        DataFolder.Override(Folder);
        ContentRoot.Override(ContentFolder);
        Runtime.Reset();
        _consoleWasEnabled = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) Errors.Add(line);
        });
    }

    protected string Folder { get; }
    protected string ContentFolder { get; }
    protected List<string> Errors { get; } = new();

    protected string InFolder(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Files next to <paramref name="fileName"/> that hold a kept-aside damaged copy of it.</summary>
    protected string[] KeptAside(string fileName) => Directory.GetFileSystemEntries(Folder, fileName + ".corrupt-*");

    /// <summary>Checks that the damaged <paramref name="fileName"/> was moved aside intact, with one error naming it.</summary>
    protected void AssertKeptAsideOnce(string fileName, string damagedText)
    {
        var aside = Assert.Single(KeptAside(fileName));
        Assert.Equal(damagedText, File.ReadAllText(aside));
        Assert.Contains(fileName, Assert.Single(Errors));
    }

    /// <summary>Runs <paramref name="body"/> with an environment variable set, restoring it afterwards.</summary>
    protected static void WithEnvironment(string variable, string value, Action body)
    {
        var previous = Environment.GetEnvironmentVariable(variable);
        Environment.SetEnvironmentVariable(variable, value);
        try
        {
            body();
        }
        finally
        {
            Environment.SetEnvironmentVariable(variable, previous);
        }
    }

    public void Dispose()
    {
        Runtime.Reset();
        _sink.Dispose();
        Log.ConsoleEnabled = _consoleWasEnabled;
        DataFolder.Override(null);
        ContentRoot.Override(null);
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
