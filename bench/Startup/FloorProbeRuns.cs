using System.Diagnostics;
using SandSort.Engine.Desktop;

namespace SandSort.Bench.Startup;

/// <summary>
/// Runs <see cref="FloorProbe"/> in fresh processes of this benchmark (so the runtime's start is included, as in
/// the game's own figures) and reports its CPU time, wall time and peak resident memory: the floor the window's
/// start-up figures stand on.
/// </summary>
public static class FloorProbeRuns
{
    public const string OnceCommand = "floor-probe-once";

    /// <summary>Inside the fresh process: open, draw the frames, close; print "cpu wall peakMiB".</summary>
    public static void RunOnce(string[] args)
    {
        var frames = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : 31;
        if (!FloorProbe.Run(frames))
        {
            Console.WriteLine("no window");
            return;
        }
        var process = Process.GetCurrentProcess();
        var wall = (DateTime.Now - process.StartTime).TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"{process.TotalProcessorTime.TotalSeconds:R} {wall:R} {ProcFiles.StatusKiB(process.Id, "VmHWM") / 1024.0:R}"));
    }

    /// <summary>The median over <paramref name="runs"/> fresh processes, or null when the probe could not run.</summary>
    public static (double cpu, double wall, double peakMiB)? Measure(int frames, int runs = 3)
    {
        var results = new List<(double cpu, double wall, double peak)>();
        for (var i = 0; i < runs; i++)
        {
            var start = FreshProcess.Running(OnceCommand, frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
            start.RedirectStandardError = true;
            using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the benchmark again");
            var line = process.StandardOutput.ReadToEnd().Split('\n').LastOrDefault(l => l.Split(' ').Length == 3) ?? "";
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            var parts = line.Split(' ');
            if (parts.Length != 3 || !double.TryParse(parts[0], System.Globalization.CultureInfo.InvariantCulture, out var cpu)) return null;
            results.Add((cpu, double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), double.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)));
        }
        var sorted = results.OrderBy(r => r.cpu).ToList();
        return sorted[sorted.Count / 2];
    }
}
