using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Bench.Flow;

/// <summary>
/// Cold start, headless and inside the process: from <see cref="GameBootstrap.Start"/> through the loading
/// scene, the start-up sequence and the cover animation to the first frame with the home page active,
/// ticking the fixed 1/60 s step as fast as the machine allows. Runs in the benchmark's own process without
/// warm-up: the first iteration makes every sprite and sound it needs from nothing (the cold start), the later
/// ones find the art already made (a restart inside a warm process). Target: under 1 s.
/// </summary>
[Config(typeof(ColdStartConfig))]
public class ColdStartBenchmark
{
    private const int MaxFrames = 2000;
    private string _folder = "";

    [IterationSetup]
    public void FreshEngine()
    {
        _folder = Path.Combine(Path.GetTempPath(), "sandsort-coldstart-" + Guid.NewGuid().ToString("N"));
        Runtime.Reset();
        DataFolder.Override(_folder);
        Log.ConsoleEnabled = false;
    }

    [IterationCleanup]
    public void RemoveFolder()
    {
        Runtime.Reset();
        DataFolder.Override(null);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Returns the frames it took (about 35: the cover animation dominates).</summary>
    [Benchmark]
    public int StartToFirstHomeFrame()
    {
        GameBootstrap.Start();
        for (var frame = 1; frame <= MaxFrames; frame++)
        {
            var homeWasActive = SceneManager.GetActiveScene().buildIndex == (int)Scenes.Home;
            Runtime.Tick(1f / 60f);
            if (homeWasActive) return frame;
        }
        throw new InvalidOperationException($"the home page was not reached within {MaxFrames} frames");
    }

    private sealed class ColdStartConfig : ManualConfig
    {
        public ColdStartConfig() => AddJob(Job.Default
            .WithStrategy(RunStrategy.ColdStart)
            .WithLaunchCount(1)
            .WithWarmupCount(0)
            .WithIterationCount(5)
            .WithToolchain(InProcessEmitToolchain.Instance));
    }
}
