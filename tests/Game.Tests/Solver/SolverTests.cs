/*
 * Tests the board solver in its two modes, any solution and fewest pours. Its verdicts are checked
 * against hand-picked boards and, for small deals, against NaiveSearch, which explores without
 * pruning. Returned moves are replayed by SolutionReplay, so the solver's own claim of success is
 * not relied on. Further tests cover an exhausted budget, malformed input, the option that takes
 * completed tubes out of play, and solving straight from a level record.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Solver;

public class SolverTests
{
    /// <summary>
    /// Large enough for these small boards to be decided; running out would give Undecided and fail
    /// the verdict checks.
    /// </summary>
    private const int Budget = 1_000_000;

    public static TheoryData<string, int> SolvableBoards => new()
    {
        { "0011|1100||", 4 },
        { "01|10|", 2 },
        { "012|201|120||", 3 },
        { "0120|1201|2012||", 4 },
        { "00111|11000||", 5 },
        { "0000|1111|", 4 },   // already solved
    };

    public static TheoryData<string, int> UnsolvableBoards => new()
    {
        { "01|10", 2 },        // both full, tops differ: no pour at all
        { "021|021|012|", 3 }, // one spare tube is not enough
        { "1200|1021|1022|", 4 },
        { "0120|1220|1201|", 4 },
        { "001|1", 3 },        // colour counts do not fill whole tubes
    };

    [Theory]
    [MemberData(nameof(SolvableBoards))]
    public void Solvable_boards_get_a_solution_that_replays_in_both_modes(string board, int capacity)
    {
        var tubes = BoardText.Parse(board);
        foreach (var mode in new[] { SolveMode.AnySolution, SolveMode.MinimumPours })
        {
            var result = BoardSolver.Solve(tubes, capacity, mode, Budget);
            Assert.Equal(SolveVerdict.Solvable, result.Verdict);
            // The failure message lists the mode and moves, so a bad solution can be followed by
            // hand.
            Assert.True(SolutionReplay.Solves(tubes, capacity, result.Moves), $"{mode}: {string.Join(", ", result.Moves)}");
        }
    }

    [Theory]
    [MemberData(nameof(UnsolvableBoards))]
    public void Unsolvable_boards_are_reported_unsolvable_in_both_modes(string board, int capacity)
    {
        var tubes = BoardText.Parse(board);
        // Confirms first that the board really has no solution, so a wrong example cannot pass as
        // a solver result.
        Assert.Null(NaiveSearch.FewestPours(tubes, capacity));
        var any = BoardSolver.Solve(tubes, capacity, SolveMode.AnySolution, Budget);
        Assert.Equal(SolveVerdict.Unsolvable, any.Verdict);
        Assert.Equal(any.StatesExplored, any.DeadEndStates); // once all is explored, every board is a dead end
        Assert.Equal(SolveVerdict.Unsolvable, BoardSolver.Solve(tubes, capacity, SolveMode.MinimumPours, Budget).Verdict);
    }

    /// <summary>Small random deals, some with a single spare tube, checked against the unpruned search.</summary>
    public static TheoryData<string, int> RandomSmallBoards()
    {
        var data = new TheoryData<string, int>();
        var seen = new HashSet<string>();
        // The fixed seed deals the same boards on each run, so a failing case can be repeated.
        var random = new SeededRandom(7);
        foreach (var (colours, spare, capacity) in new[] { (2, 1, 3), (3, 1, 3), (3, 2, 3), (3, 1, 4), (3, 2, 4), (2, 2, 5), (4, 1, 3) })
        {
            for (int deal = 0; deal < 6; deal++)
            {
                var units = Enumerable.Range(0, colours).SelectMany(c => Enumerable.Repeat(c, capacity)).ToList();
                random.Shuffle(units);
                // Chunk cuts the shuffled units into full tubes and the spares follow as empty
                // ones: 2 colours, 1 spare and capacity 3 could give "001|110|".
                var tubes = units.Chunk(capacity).Concat(Enumerable.Repeat(Array.Empty<int>(), spare));
                string board = BoardText.Format(tubes);
                // Small deals can repeat, and a repeated board would only add the same test case
                // again.
                if (seen.Add(board)) data.Add(board, capacity);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RandomSmallBoards))]
    public void Verdicts_and_fewest_pours_agree_with_an_unpruned_search(string board, int capacity)
    {
        var tubes = BoardText.Parse(board);
        int? fewest = NaiveSearch.FewestPours(tubes, capacity);
        var any = BoardSolver.Solve(tubes, capacity, SolveMode.AnySolution, Budget);
        var minimum = BoardSolver.Solve(tubes, capacity, SolveMode.MinimumPours, Budget);

        Assert.Equal(fewest.HasValue, any.IsSolvable);
        Assert.Equal(fewest.HasValue, minimum.IsSolvable);
        // The remaining checks compare pour counts and replay moves, which mean something only for
        // a solvable board.
        if (fewest == null) return;
        Assert.Equal(fewest.Value, minimum.PourCount);
        Assert.True(minimum.IsOptimal);
        // Any-solution mode may take a longer way, but a count below the true minimum would mean
        // an impossible pour or a miscount.
        Assert.True(any.PourCount >= fewest.Value);
        Assert.True(SolutionReplay.Solves(tubes, capacity, any.Moves));
        Assert.True(SolutionReplay.Solves(tubes, capacity, minimum.Moves));
    }

    [Theory]
    [InlineData(SolveMode.AnySolution)]
    [InlineData(SolveMode.MinimumPours)]
    public void Partial_pours_solve_a_board_where_no_whole_run_fits(SolveMode mode)
    {
        // No spare tube; the runs of 1 (3, 2 and 3 units) can only be merged a part at a time.
        var tubes = BoardText.Parse("0111|11|000|111");
        // The top runs of 3, 2, 0s and 3 face free space of 0, 2, 1 and 1, so the first pour of 1s
        // can only move part of a run or a run that exactly fits.
        var result = BoardSolver.Solve(tubes, 4, mode, Budget);

        Assert.True(result.IsSolvable);
        Assert.True(SolutionReplay.Solves(tubes, 4, result.Moves));
        if (mode == SolveMode.MinimumPours) Assert.Equal(NaiveSearch.FewestPours(tubes, 4), result.PourCount);
    }

    [Fact]
    public void A_search_that_runs_out_of_budget_is_undecided()
    {
        var tubes = BoardText.Parse("0120|1201|2012||");
        // Two states are too few to reach a solution of this board, which the tests above show is
        // solvable. Stopping early must therefore not be reported as Unsolvable.
        Assert.Equal(SolveVerdict.Undecided, BoardSolver.Solve(tubes, 4, SolveMode.AnySolution, stateBudget: 2).Verdict);
        Assert.Equal(SolveVerdict.Undecided, BoardSolver.Solve(tubes, 4, SolveMode.MinimumPours, stateBudget: 2).Verdict);
    }

    /// <summary>
    /// In order: no list, no tubes, capacity 0, capacity 9, five units in a tube of 4, a negative
    /// colour, and a budget of 0.
    /// </summary>
    public static TheoryData<List<int[]>?, int, int> MalformedBoards => new()
    {
        { null, 4, Budget },
        { new List<int[]>(), 4, Budget },
        { BoardText.Parse("01|"), 0, Budget },
        { BoardText.Parse("01|"), 9, Budget },
        { BoardText.Parse("01234|"), 4, Budget },
        { new List<int[]> { new[] { -1 }, Array.Empty<int>() }, 4, Budget },
        { BoardText.Parse("01|"), 4, 0 },
    };

    [Theory]
    [MemberData(nameof(MalformedBoards))]
    public void Malformed_boards_are_refused_with_one_logged_error(List<int[]>? tubes, int capacity, int budget)
    {
        var errors = new List<string>();
        // The sink is attached only around the call and removed by the using, so errors logged
        // elsewhere on either side are not counted.
        using (Log.AddSink((level, message) => { if (level == LogLevel.Error) errors.Add(message); }))
        {
            var result = BoardSolver.Solve(tubes!, capacity, SolveMode.AnySolution, budget);
            Assert.Equal(SolveVerdict.InvalidBoard, result.Verdict);
            Assert.Empty(result.Moves);
        }
        // Exactly one error: silence would hide the refusal, and several would report the same
        // fault repeatedly.
        Assert.Single(errors);
    }

    [Fact]
    public void With_completed_tubes_leaving_no_pour_starts_from_a_complete_tube()
    {
        // Colour 0 fills two tubes; tube 0 is already complete.
        var tubes = BoardText.Parse("0000|1001|0110||");
        // The option has to reach both searches, so each mode is run with it.
        var options = new SolveOptions { CompletedTubesLeave = true };
        foreach (var mode in new[] { SolveMode.AnySolution, SolveMode.MinimumPours })
        {
            var result = BoardSolver.Solve(tubes, 4, mode, Budget, options);
            Assert.True(result.IsSolvable);
            Assert.True(SolutionReplay.Solves(tubes, 4, result.Moves));
            // The replay above accepts pours out of a complete tube, so this rule needs a check of
            // its own.
            Assert.True(PoursNeverStartFromACompleteTube(tubes, 4, result.Moves), string.Join(", ", result.Moves));
        }
    }

    [Fact]
    public void A_level_record_is_solved_as_dealt_into_tubes()
    {
        var level = new LevelData { numStack = 4, bubbleTypes = [0, 0, 1, 1, 1, 1, 0, 0] };
        var result = BoardSolver.Solve(level, 4, SolveMode.MinimumPours, Budget);
        // Eight units at 4 per tube fill two of the four tubes, 0011|1100||. The three pours are 0
        // to 2, 1 to 0 and 1 to 2, two units each, ending at 0000||1111|.
        Assert.Equal(3, result.PourCount);
        Assert.True(SolutionReplay.Solves(level.ToTubes(4), 4, result.Moves));
    }

    private static bool PoursNeverStartFromACompleteTube(IReadOnlyList<int[]> tubes, int capacity, IEnumerable<PourMove> moves)
    {
        // Works on copies, since the caller's tubes are shared between the modes.
        var board = tubes.Select(t => t.ToList()).ToList();
        foreach (var move in moves)
        {
            var source = board[move.Source];
            // Checked before each pour against the board as it then stands, so a tube completed
            // along the way is covered as well as one dealt complete. The count test comes first
            // and keeps source[0] from being read on an empty tube.
            if (source.Count == capacity && source.All(c => c == source[0])) return false;
            // The units are copied to the target before they are removed from the source; the
            // other way round they would be lost.
            board[move.Target].AddRange(source.GetRange(source.Count - move.Units, move.Units));
            source.RemoveRange(source.Count - move.Units, move.Units);
        }
        return true;
    }
}
