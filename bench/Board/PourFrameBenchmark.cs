/*
 * Every iteration gets a new board already in mid-pour from the setup, so the measured method only
 * ticks frames and its time is divided by their number.
 */
using BenchmarkDotNet.Attributes;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Bench.Board;

/// <summary>One frame of a 30-tube board while 6 pours run at once, update only, headless. Target: under 0.3 ms.</summary>
[MemoryDiagnoser]
[Config(typeof(BoardBenchConfig.SingleShot))]
public class PourFrameBenchmark
{
    private const int Frames = 30;
    private const int Pours = 6;

    [IterationSetup]
    public void SixPoursUnderWay()
    {
        var tubes = BenchBoards.Scene(BenchBoards.SixEmpty(), PlayingLevelMode.MultiStacks).stacks;
        // Full tubes 0 to 5 pair with empty tubes 29 down to 24, so no two pours share a tube.
        for (int i = 0; i < Pours; i++)
        {
            tubes[i].Tap();
            tubes[BenchBoards.Tubes - 1 - i].Tap();
        }
        // A third of a second passes unmeasured, which leaves frames 21 to 50 after the taps to
        // the benchmark.
        for (int frame = 0; frame < 20; frame++) Runtime.Tick(BenchBoards.Frame);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Frame()
    {
        for (int frame = 0; frame < Frames; frame++) Runtime.Tick(BenchBoards.Frame);
    }
}
