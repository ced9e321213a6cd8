namespace SandSort.Game.Solver;

/// <summary>
/// Measures how hard a board is for a player without a plan: an unguided depth-first search (pours in
/// plain tube order) is run on a few fixed shufflings of the tube order, and the boards it visits and
/// the share of them that are dead ends are averaged. Deterministic for a given board.
/// </summary>
public static class DifficultyMeter
{
    public const int Trials = 4;
    public const int TrialBudget = 100_000;
    private const ulong ShuffleSeed = 0x5A4D_5EED;
    private static readonly SolveOptions Unguided = new() { GuidedMoveOrder = false };

    public static DifficultyReport Measure(IReadOnlyList<int[]> tubes, int capacity, int trialBudget = TrialBudget)
    {
        var order = tubes.ToList();
        var random = new SeededRandom(ShuffleSeed);
        long explored = 0, dead = 0;
        bool decided = true;
        for (int trial = 0; trial < Trials; trial++)
        {
            if (trial > 0) random.Shuffle(order);
            var result = BoardSolver.Solve(order, capacity, SolveMode.AnySolution, trialBudget, Unguided);
            if (result.Verdict == SolveVerdict.InvalidBoard) return new DifficultyReport(0, 0, false);
            explored += result.StatesExplored;
            dead += result.DeadEndStates;
            decided &= result.Verdict != SolveVerdict.Undecided;
        }
        return new DifficultyReport((double)explored / Trials, explored == 0 ? 0 : (double)dead / explored, decided);
    }
}
