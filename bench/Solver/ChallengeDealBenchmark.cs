using BenchmarkDotNet.Attributes;
using SandSort.Game.Solver;

namespace SandSort.Bench.Solver;

/// <summary>
/// Single solves of challenge-like deals, averaged over a fixed set of deals: a minimum-pours solve
/// of 11 tubes (the step-limit challenge) and an any-solution solve of 30 tubes (the largest
/// many-tubes challenge, where completed tubes leave play).
/// </summary>
[Config(typeof(ShortInProcessConfig))]
[MemoryDiagnoser]
public class ChallengeDealBenchmark
{
    private const int Deals = 32;
    private static readonly SolveOptions ManyTubes = new() { CompletedTubesLeave = true };
    private List<int[]>[] stepLimitDeals = [];
    private List<int[]>[] manyTubeDeals = [];
    private List<int[]> hardestManyTubeDeal = [];

    [GlobalSetup]
    public void MakeDeals()
    {
        stepLimitDeals = ChallengeDeals.Make(tubes: 11, Deals, seed: 11);
        manyTubeDeals = ChallengeDeals.Make(tubes: 30, Deals, seed: 30);
        hardestManyTubeDeal = manyTubeDeals.MaxBy(deal => SumStates([deal], SolveMode.AnySolution, ManyTubes))!;
        Console.WriteLine($"// states: 11-tube minimum {SumStates(stepLimitDeals, SolveMode.MinimumPours, SolveOptions.Default)}, " +
                          $"30-tube any {SumStates(manyTubeDeals, SolveMode.AnySolution, ManyTubes)} over {Deals} deals each");
    }

    [Benchmark(OperationsPerInvoke = Deals)]
    public long MinimumPoursElevenTubes() => SumStates(stepLimitDeals, SolveMode.MinimumPours, SolveOptions.Default);

    [Benchmark(OperationsPerInvoke = Deals)]
    public long AnySolutionThirtyTubes() => SumStates(manyTubeDeals, SolveMode.AnySolution, ManyTubes);

    /// <summary>The 30-tube deal that visits the most states, on its own, to bound a single solve.</summary>
    [Benchmark]
    public long AnySolutionThirtyTubesHardest() => SumStates([hardestManyTubeDeal], SolveMode.AnySolution, ManyTubes);

    private static long SumStates(List<int[]>[] deals, SolveMode mode, SolveOptions options)
    {
        long states = 0;
        foreach (var tubes in deals)
        {
            var result = BoardSolver.Solve(tubes, 4, mode, BoardSolver.DefaultStateBudget, options);
            if (!result.IsSolvable) throw new InvalidOperationException($"a {tubes.Count}-tube deal did not solve: {result.Verdict}");
            states += result.StatesExplored;
        }
        return states;
    }
}
