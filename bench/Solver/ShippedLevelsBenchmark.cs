using BenchmarkDotNet.Attributes;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Bench.Solver;

/// <summary>Any-solution solve of all 2000 numbered levels in one go, warm (<see cref="SolverColdStart"/> is the cold one); the states it visits are printed once so a rate can be read off.</summary>
[Config(typeof(ShortInProcessConfig))]
[MemoryDiagnoser]
public class ShippedLevelsBenchmark
{
    private List<List<int[]>> levels = new();

    [GlobalSetup]
    public void LoadLevels()
    {
        levels = ShippedLevels.ReadAll();
        Console.WriteLine($"// states visited solving all levels: {SolveAllLevelsAnySolution()}");
    }

    [Benchmark]
    public long SolveAllLevelsAnySolution()
    {
        long states = 0;
        foreach (var tubes in levels)
        {
            var result = BoardSolver.Solve(tubes, 4, SolveMode.AnySolution, BoardSolver.DefaultStateBudget);
            if (!result.IsSolvable) throw new InvalidOperationException("a shipped level did not solve");
            states += result.StatesExplored;
        }
        return states;
    }
}
