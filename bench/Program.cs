/*
 * Compares the first argument with the command words of the hand-written measurements, runs the
 * one that matches and returns; any other command line goes whole to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace SandSort.Bench;

/// <summary>Runs the benchmarks picked on the command line (see README): dotnet run -c Release --project bench -- --filter '*'.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "desktop") { Desktop.DesktopStress.Run(args); return; }
        if (args.Length > 0 && args[0] == Board.PourFrameAllocations.Command) { Board.PourFrameAllocations.Run(); return; }
        if (args.Length > 0 && args[0] == Board.BoardFrameAllocations.Command) { Board.BoardFrameAllocations.Run(); return; }
        if (args.Length > 0 && args[0] == "startup") { Startup.StartupBenchmark.Run(args); return; }
        // Child side of FloorProbeRuns.Measure, which starts this program again with this word and
        // a frame count in args[1]. The parent parses the figures from standard output, so they
        // must stay the last three-part line printed.
        if (args.Length > 0 && args[0] == Startup.FloorProbeRuns.OnceCommand) { Startup.FloorProbeRuns.RunOnce(args); return; }
        if (args.Length > 0 && args[0] == Solver.SolverColdStart.Command) { Solver.SolverColdStart.Run(args); return; }
        // SolverColdStart.Run starts one such process per run and reads four numbers from its last
        // output line.
        if (args.Length > 0 && args[0] == Solver.SolverColdStart.OnceCommand) { Solver.SolverColdStart.RunOnce(); return; }
        if (args.Length > 0 && args[0] == Story.StoryConfigColdRead.Command) { Story.StoryConfigColdRead.Run(args); return; }
        if (args.Length > 0 && args[0] == Story.StoryConfigColdRead.OnceCommand) { Story.StoryConfigColdRead.RunOnce(); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
