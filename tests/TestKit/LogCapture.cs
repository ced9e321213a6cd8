using SandSort.Engine;

namespace SandSort.TestKit;

/// <summary>
/// Collects what is logged while a test runs, from any thread. Errors count as expected once the test has
/// looked at the lines (<see cref="Lines"/>, <see cref="Errors"/>) or said so with <see cref="ExpectErrors"/>;
/// <see cref="UnexpectedErrors"/> are the ones logged after that.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(LogLevel level, string line)> _lines = new();
    private readonly IDisposable _sink;
    private int _seen;
    private bool _anyErrorExpected;

    public LogCapture() => _sink = Log.AddSink(Add);

    /// <summary>Every line so far; looking marks them as seen.</summary>
    public List<(LogLevel level, string line)> Lines
    {
        get
        {
            lock (_lines)
            {
                _seen = _lines.Count;
                return _lines.ToList();
            }
        }
    }

    /// <summary>The error lines so far; looking marks them as seen.</summary>
    public List<string> Errors => Lines.Where(l => l.level == LogLevel.Error).Select(l => l.line).ToList();

    /// <summary>Whether exactly this line was logged, without marking anything as seen.</summary>
    public bool Contains(string line)
    {
        lock (_lines) return _lines.Any(l => l.line == line);
    }

    /// <summary>Any error this test logs is part of what it exercises.</summary>
    public void ExpectErrors() => _anyErrorExpected = true;

    /// <summary>Error lines logged after the test last looked, unless it expects errors.</summary>
    public IReadOnlyList<string> UnexpectedErrors
    {
        get
        {
            if (_anyErrorExpected) return [];
            lock (_lines) return _lines.Skip(_seen).Where(l => l.level == LogLevel.Error).Select(l => l.line).ToList();
        }
    }

    private void Add(LogLevel level, string line)
    {
        lock (_lines) _lines.Add((level, line));
    }

    public void Dispose() => _sink.Dispose();
}
