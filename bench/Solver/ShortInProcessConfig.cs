using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace SandSort.Bench.Solver;

/// <summary>
/// A short job run inside the benchmark process. The out-of-process toolchain looks for a project
/// file named after the assembly (SandSort.Bench), which this project's file is not.
/// </summary>
public sealed class ShortInProcessConfig : ManualConfig
{
    public ShortInProcessConfig() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
}
