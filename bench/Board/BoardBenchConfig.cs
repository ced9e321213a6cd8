using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace SandSort.Bench.Board;

/// <summary>Board benchmarks run in the benchmark process (the engine's state is process-wide).</summary>
public class BoardBenchConfig : ManualConfig
{
    public BoardBenchConfig() => AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));

    /// <summary>For benchmarks that need a fresh board before every invocation.</summary>
    public sealed class SingleShot : ManualConfig
    {
        public SingleShot() => AddJob(Job.Default.WithToolchain(InProcessEmitToolchain.Instance)
            .WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(3).WithIterationCount(20));
    }
}
