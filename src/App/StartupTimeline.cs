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

    /// <summary>
    /// The marks in seconds on <see cref="_clock"/>; the process's age at its start is added when they are read.
    /// (Of a class, not a tuple: the list's code is then the runtime's own, compiled ahead, which the first mark
    /// at the start of Main does not wait for.)
    /// </summary>
    private readonly List<Step> _marks = new();
    private readonly Stopwatch _clock;
    private readonly Lazy<double> _processAgeAtStart;

    /// <param name="processAgeAtStart">seconds the process had already run when the timeline was made</param>
    public StartupTimeline(double processAgeAtStart) : this(() => processAgeAtStart)
    {
    }

    private StartupTimeline(Func<double> processAgeAtStart)
    {
        _clock = Stopwatch.StartNew();
        _processAgeAtStart = new Lazy<double>(processAgeAtStart, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>
    /// A timeline started now; how long ago the process started is asked of the system when the timeline is
    /// first read (it costs milliseconds the start should not wait for; the age does not change meanwhile).
    /// </summary>
    public static StartupTimeline StartedNow()
    {
        var clock = Stopwatch.StartNew();
        return new StartupTimeline(() => ProcessAge() - clock.Elapsed.TotalSeconds);
    }

    private double Age => Math.Max(0, _processAgeAtStart.Value);

    /// <summary>Seconds since the process started, on the timeline's clock.</summary>
    public double Now => Age + _clock.Elapsed.TotalSeconds;

    public void Mark(string name)
    {
        var at = _clock.Elapsed.TotalSeconds;
        lock (_gate)
        {
            foreach (var step in _marks)
                if (step.Name == name) return;
            _marks.Add(new Step(name, at));
        }
    }

    /// <summary>Seconds from the process's start to the mark, or null when it has not been reached.</summary>
    public double? At(string name)
    {
        lock (_gate)
            foreach (var step in _marks)
                if (step.Name == name) return Age + step.Seconds;
        return null;
    }

    public IReadOnlyList<(string Name, double Seconds)> Marks
    {
        get
        {
            var age = Age;
            lock (_gate) return _marks.Select(m => (m.Name, age + m.Seconds)).ToArray();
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

    /// <summary>How long the process has run, to the system clock's tick (about 10 ms); 0 when the system cannot say.</summary>
    private static double ProcessAge()
    {
        try
        {
            if (LinuxProcessAge() is { } age) return age;
            using var self = Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalSeconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or IOException or UnauthorizedAccessException
                                       or FormatException or OverflowException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }

    /// <summary>Seconds since boot now, less the process's start in clock ticks since boot (100 a second); null off Linux.</summary>
    private static double? LinuxProcessAge()
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/proc/self/stat")) return null;
        var stat = File.ReadAllText("/proc/self/stat");
        // The command name in parentheses may hold blanks; the fields after it are plain numbers, the start time the 20th.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var startTicks = long.Parse(fields[19], CultureInfo.InvariantCulture);
        var uptime = double.Parse(File.ReadAllText("/proc/uptime").Split(' ')[0], CultureInfo.InvariantCulture);
        return uptime - startTicks / 100.0;
    }

    private sealed record Step(string Name, double Seconds);
}
