using System.Diagnostics;
using SandSort.Game.Story.Config;

namespace SandSort.Bench.Story;

/// <summary>
/// The story's three configuration files read in a fresh process, as a start reads them: almost all of it is
/// the runtime compiling the JSON reader's code for the configuration's types (each enumeration type gets its
/// own), the parsing itself takes about a millisecond (the second read). Each run is a new process; the median
/// of several is reported, with the methods compiled and the time compiling them.
/// dotnet run -c Release --project bench/SandSort.Bench.csproj -- story-config-cold [--runs N]
/// Measured at its introduction: about 110 ms of CPU cold, about 60 ms of it compiling some 680 methods.
/// </summary>
public static class StoryConfigColdRead
{
    public const string Command = "story-config-cold";
    public const string OnceCommand = "story-config-cold-once";

    public static void Run(string[] args)
    {
        var i = Array.IndexOf(args, "--runs");
        var runs = i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0 ? n : 7;
        var results = Enumerable.Range(0, runs).Select(_ => OneProcess()).ToList();
        Console.WriteLine($"story configuration cold read: {AllPlotConfigs.ResourcePath}, {RoleTasksConfig.ResourcePath}, {OnlyPlotConfigs.ResourcePath}; {runs} fresh processes");
        Console.WriteLine($"  the benchmark's game assemblies: {Build.PrecompiledImages.Describe(AppContext.BaseDirectory)}");
        Line("cold CPU", results.Select(r => r.cold), "ms");
        Line("again CPU", results.Select(r => r.again), "ms");
        Line("compiled", results.Select(r => r.methods), "methods");
        Line("compiling", results.Select(r => r.jit), "ms");
    }

    /// <summary>Inside the fresh process: read the three files twice, print "cold again methods jit" (ms, ms, count, ms).</summary>
    public static void RunOnce()
    {
        var cold = CpuMilliseconds(ReadAll);
        var methods = System.Runtime.JitInfo.GetCompiledMethodCount();
        var jit = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        var again = CpuMilliseconds(ReadAll);
        Console.WriteLine($"{cold:R} {again:R} {methods} {jit:R}");
    }

    private static void ReadAll()
    {
        AllPlotConfigs.Load();
        RoleTasksConfig.Load();
        OnlyPlotConfigs.Load();
    }

    private static double CpuMilliseconds(Action action)
    {
        var before = Process.GetCurrentProcess().TotalProcessorTime;
        action();
        return (Process.GetCurrentProcess().TotalProcessorTime - before).TotalMilliseconds;
    }

    private static (double cold, double again, double methods, double jit) OneProcess()
    {
        var parts = FreshProcess.LastLineNumbers(FreshProcess.Running(OnceCommand));
        return (parts[0], parts[1], parts[2], parts[3]);
    }

    private static void Line(string name, IEnumerable<double> values, string unit)
    {
        var sorted = values.OrderBy(v => v).ToList();
        Console.WriteLine($"  {name,-10} median {sorted[sorted.Count / 2]:0} {unit}   min {sorted[0]:0}   max {sorted[^1]:0}");
    }
}
