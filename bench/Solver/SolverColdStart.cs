using System.Diagnostics;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Bench.Solver;

/// <summary>
/// The any-solution solve of all 2000 numbered levels in a fresh process, so it includes the JIT's warm-up
/// (<see cref="ShippedLevelsBenchmark"/> is the same work warm). Each run is a new process that reads the
/// levels, solves them on one thread and prints its times (and those of a second, warm pass); the median of
/// several is reported.
/// dotnet run -c Release --project bench/SandSort.Bench.csproj -- solver-cold [--runs N] [--env NAME=VALUE ...]
/// (each --env is set in the fresh processes, e.g. DOTNET_TieredPGO=0 or DOTNET_TieredCompilation=0, to compare runtime settings)
/// Target: the cold solve in at most 0.25 s.
/// </summary>
public static class SolverColdStart
{
    public const string Command = "solver-cold";
    public const string OnceCommand = "solver-cold-once";
    private const double TargetSeconds = 0.25;

    public static void Run(string[] args)
    {
        var i = Array.IndexOf(args, "--runs");
        var runs = i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0 ? n : 5;
        var settings = Settings(args);
        var results = Enumerable.Range(0, runs).Select(_ => OneProcess(settings)).ToList();
        Console.WriteLine($"solver cold start: all {ShippedLevel.LastNumberedLevel} levels, any solution, one thread, {runs} fresh processes"
            + (settings.Count == 0 ? "" : $", with {string.Join(" ", settings.Select(p => $"{p.Key}={p.Value}"))}"));
        Console.WriteLine($"  the benchmark's game assemblies: {Build.PrecompiledImages.Describe(AppContext.BaseDirectory)}");
        Line("solve wall", results.Select(r => r.wall));
        Line("solve CPU", results.Select(r => r.cpu));
        Line("level read", results.Select(r => r.load));
        Line("then warm", results.Select(r => r.warm));
        var median = Median(results.Select(r => r.cpu));
        Console.WriteLine(median <= TargetSeconds ? $"  target ≤ {TargetSeconds} s of solve CPU: met" : $"  target ≤ {TargetSeconds} s of solve CPU: MISSED ({median:0.000} s)");
    }

    /// <summary>Inside the fresh process: read the levels, solve them twice, print "wall cpu load warm-wall" in seconds.</summary>
    public static void RunOnce()
    {
        var read = Stopwatch.StartNew();
        var levels = ShippedLevels.ReadAll();
        var load = read.Elapsed.TotalSeconds;
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        SolveAll(levels);
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalSeconds;
        var again = Stopwatch.StartNew();
        SolveAll(levels);
        Console.WriteLine($"{wall:R} {cpu:R} {load:R} {again.Elapsed.TotalSeconds:R}");
    }

    private static void SolveAll(List<List<int[]>> levels)
    {
        foreach (var tubes in levels)
            if (!BoardSolver.Solve(tubes, 4, SolveMode.AnySolution, BoardSolver.DefaultStateBudget).IsSolvable)
                throw new InvalidOperationException("a shipped level did not solve");
    }

    /// <summary>The NAME=VALUE pairs given after --env.</summary>
    private static Dictionary<string, string> Settings(string[] args)
    {
        var settings = new Dictionary<string, string>();
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] != "--env") continue;
            var pair = args[i + 1].Split('=', 2);
            if (pair.Length == 2 && pair[0].Length > 0) settings[pair[0]] = pair[1];
            else Console.WriteLine($"  ignored --env {args[i + 1]}: give NAME=VALUE");
        }
        return settings;
    }

    private static (double wall, double cpu, double load, double warm) OneProcess(Dictionary<string, string> settings)
    {
        var info = FreshProcess.Running(OnceCommand);
        // One core, as on a phone-sized machine: the runtime sizes its compilation and collection for one processor.
        info.Environment["DOTNET_PROCESSOR_COUNT"] = "1";
        foreach (var (name, value) in settings) info.Environment[name] = value;
        var parts = FreshProcess.LastLineNumbers(info);
        return (parts[0], parts[1], parts[2], parts[3]);
    }

    private static void Line(string name, IEnumerable<double> values)
    {
        var list = values.ToList();
        Console.WriteLine($"  {name,-11} median {Median(list):0.000} s   min {list.Min():0.000} s   max {list.Max():0.000} s");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }
}
