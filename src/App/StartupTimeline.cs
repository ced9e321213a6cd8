using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace SandSort.App;

/// <summary>
/// The moments a start passes (the window open, the cover shown, the first scene built, the first frame
/// shown, ...), timed from the moment the process started. Marks may come from any thread; the first mark
/// of a name counts.
/// </summary>
public sealed class StartupTimeline
{
    private readonly object _gate = new();
    private readonly List<(string Name, double Seconds)> _marks = new();
    private readonly Stopwatch _clock;
    private readonly double _processAgeAtStart;

    /// <param name="processAgeAtStart">seconds the process had already run when the timeline was made</param>
    public StartupTimeline(double processAgeAtStart)
    {
        _clock = Stopwatch.StartNew();
        _processAgeAtStart = Math.Max(0, processAgeAtStart);
    }

    /// <summary>A timeline started now, knowing how long ago the process started.</summary>
    public static StartupTimeline StartedNow() => new(ProcessAge());

    /// <summary>Seconds since the process started, on the timeline's clock.</summary>
    public double Now => _processAgeAtStart + _clock.Elapsed.TotalSeconds;

    public void Mark(string name)
    {
        var at = Now;
        lock (_gate)
        {
            if (_marks.Exists(m => m.Name == name)) return;
            _marks.Add((name, at));
        }
    }

    /// <summary>Seconds from the process's start to the mark, or null when it has not been reached.</summary>
    public double? At(string name)
    {
        lock (_gate)
            return _marks.FindIndex(m => m.Name == name) is var i and >= 0 ? _marks[i].Seconds : null;
    }

    public IReadOnlyList<(string Name, double Seconds)> Marks
    {
        get
        {
            lock (_gate) return _marks.ToArray();
        }
    }

    /// <summary>One line: "start-up: main 0.061 s, window open 0.180 s, ...".</summary>
    public string Describe()
    {
        var line = new StringBuilder("start-up:");
        var marks = Marks;
        for (var i = 0; i < marks.Count; i++)
            line.Append(i == 0 ? " " : ", ").Append(marks[i].Name).Append(' ')
                .Append(marks[i].Seconds.ToString("0.000", CultureInfo.InvariantCulture)).Append(" s");
        return line.ToString();
    }

    /// <summary>How long the process has run, from its start time (to the system clock's tick, about 10 ms).</summary>
    private static double ProcessAge()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalSeconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }
}
