using BenchmarkDotNet.Attributes;
using SandSort.Game.Board;
using SandSort.Game.Modes;

namespace SandSort.Bench.Board;

/// <summary>The pour rule and the move check on a 30-tube board, per call. Target: the move check under 5 µs.</summary>
[MemoryDiagnoser]
[Config(typeof(BoardBenchConfig))]
public class PourRuleBenchmark
{
    private const int Pairs = BenchBoards.Tubes * (BenchBoards.Tubes - 1);

    private List<TheStack2> _deal = null!;
    private List<TheStack2> _stuck = null!;

    [GlobalSetup]
    public void Setup()
    {
        _stuck = BenchBoards.Scene(BenchBoards.NoMoveLeft(), PlayingLevelMode.MultiStacks).stacks.ToList();
        _deal = BenchBoards.Scene(BenchBoards.ChallengeDeal(), PlayingLevelMode.MultiStacks).stacks.ToList();
    }

    /// <summary>One evaluation of the rule, over every ordered pair of tubes.</summary>
    [Benchmark(OperationsPerInvoke = Pairs)]
    public int PourRuleEvaluation()
    {
        int moved = 0;
        foreach (var source in _deal)
            foreach (var target in _deal)
                if (source != target) moved += PourRule.UnitsToMove(source, target, 4);
        return moved;
    }

    /// <summary>A board with no move left: every pair is looked at.</summary>
    [Benchmark]
    public bool MoveCheckNoMoveLeft() => CheckStates.HasMove(_stuck, 4);
}
