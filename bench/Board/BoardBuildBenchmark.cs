using BenchmarkDotNet.Attributes;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Bench.Board;

/// <summary>Building a 30-tube board in its scene: tubes, runs, rows. Target: under 5 ms.</summary>
[MemoryDiagnoser]
[Config(typeof(BoardBenchConfig.SingleShot))]
public class BoardBuildBenchmark
{
    private readonly LevelData _level = BenchBoards.ChallengeDeal();
    private MainController2 _controller = null!;

    [IterationSetup]
    public void FreshScene() => _controller = BenchBoards.Scene(null, PlayingLevelMode.MultiStacks);

    [Benchmark]
    public bool Build30Tubes() => _controller.BuildBoard(_level, 0);
}
