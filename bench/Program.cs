using BenchmarkDotNet.Running;

namespace SandSort.Bench;

/// <summary>Runs the benchmarks picked on the command line (see README): dotnet run -c Release --project bench -- --filter '*'.</summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "desktop") { Desktop.DesktopStress.Run(args); return; }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
