/*
 * Loads the level files from the content folder and checks them in two ways. The solver must find
 * a solution for each shipped level, and SolutionReplay must confirm it by pouring. DealProblem
 * checks the make-up of numbered and challenge levels without solving them, returning null for a
 * good deal or a short reason. The tutorial level has its own test, which compares shortest
 * solutions before and after its first pour.
 */
using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Solver;

/// <summary>Checks the level files the game ships, found in the nearest "content" folder above the test binaries.</summary>
public class ShippedLevelTests
{
    /// <summary>
    /// Resolved once for the class; without a content folder the tests fail at once instead of
    /// passing over nothing.
    /// </summary>
    private static readonly string Content = LevelFiles.FindContentFolder(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException($"no content folder above {AppContext.BaseDirectory}");

    [Fact]
    public void Every_shipped_level_reads_and_is_solvable()
    {
        // Problems are gathered rather than asserted one at a time, so a single run names all the
        // bad levels.
        var failures = new List<string>();
        foreach (var shipped in ShippedLevel.All())
        {
            var level = shipped.Load(Content);
            if (level == null)
            {
                failures.Add($"{shipped.Name}: unreadable");
                continue;
            }
            var tubes = level.ToTubes(shipped.UnitsPerTube);
            var result = BoardSolver.Solve(tubes, shipped.UnitsPerTube, SolveMode.AnySolution, BoardSolver.DefaultStateBudget);
            // A solvable verdict alone is not enough: the moves must also replay to a solved
            // board. A level that fails only the replay is therefore listed with the verdict
            // Solvable.
            if (!result.IsSolvable || !SolutionReplay.Solves(tubes, shipped.UnitsPerTube, result.Moves))
                failures.Add($"{shipped.Name}: {result.Verdict}");
        }
        Assert.Empty(failures);
    }

    [Fact]
    public void Numbered_levels_follow_the_deal_rules()
    {
        var failures = new List<string>();
        // Level 1 is left out here; the tutorial test below loads it.
        for (int number = 2; number <= ShippedLevel.LastNumberedLevel; number++)
        {
            var level = ShippedLevel.Numbered(number).Load(Content);
            string? problem = level == null ? "unreadable" : DealProblem(level, number, unitsPerTube: 4, emptyTubes: 2);
            if (problem != null) failures.Add($"level {number}: {problem}");
        }
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData(0, 4, 1)]
    [InlineData(3, 5, 2)]
    [InlineData(7, 4, 1)]
    public void Challenge_files_fit_their_modes(int specialLevel, int unitsPerTube, int emptyTubes)
    {
        var shipped = ShippedLevel.Special(specialLevel);
        Assert.Equal(unitsPerTube, shipped.UnitsPerTube);
        var level = shipped.Load(Content);
        Assert.NotNull(level);
        // Number 0 keeps the narrower tube band for levels past 1000 from applying.
        Assert.Null(DealProblem(level, number: 0, unitsPerTube, emptyTubes));
    }

    [Fact]
    public void The_tutorial_pour_from_stack_1_into_stack_3_starts_a_shortest_solution()
    {
        var level = ShippedLevel.Numbered(1).Load(Content);
        Assert.NotNull(level);
        var tubes = level.ToTubes(4);
        int units = SolutionReplay.UnitsMoved(tubes[0], tubes[2], 4);
        Assert.True(units > 0);

        // The pour is made on copies, because the untouched tubes are still needed for the solve
        // from the start.
        var afterPour = tubes.Select(t => t.ToList()).ToList();
        afterPour[2].AddRange(afterPour[0].GetRange(afterPour[0].Count - units, units));
        afterPour[0].RemoveRange(afterPour[0].Count - units, units);

        int shortest = BoardSolver.Solve(tubes, 4, SolveMode.MinimumPours, BoardSolver.DefaultStateBudget).PourCount;
        var rest = BoardSolver.Solve(afterPour.Select(t => t.ToArray()).ToList(), 4, SolveMode.MinimumPours, BoardSolver.DefaultStateBudget);
        Assert.True(rest.IsOptimal);
        // A pour lies on a shortest solution exactly when it leaves one pour fewer to make. A
        // wasted pour would leave as many as before or more. The optimality check above matters,
        // since a merely good solution would prove nothing.
        Assert.Equal(shortest, rest.PourCount + 1);
    }

    /// <summary>Tube-count band, colours numbered from 0, a full tube of each colour, the spare tubes past the units.</summary>
    private static string? DealProblem(LevelData level, int number, int unitsPerTube, int emptyTubes)
    {
        // For example, 14 tubes with 2 empty give 12 colours, which at 4 units per tube must come
        // to 48 units.
        int colours = level.numStack - emptyTubes;
        if (level.numStack is < 5 or > 18) return $"{level.numStack} tubes";
        if (number > 1000 && level.numStack is < 13 or > 15) return $"{level.numStack} tubes past level 1000";
        if (colours > LevelFiles.ColourCount) return $"{colours} colours";
        if (level.bubbleTypes.Count != colours * unitsPerTube) return $"{level.bubbleTypes.Count} units for {colours} colours";
        var counts = level.bubbleTypes.GroupBy(c => c).ToDictionary(g => g.Key, g => g.Count());
        // The total was checked above, so once each colour from 0 up has its full count there is
        // no room left for a stray colour number.
        bool fullSet = Enumerable.Range(0, colours).All(c => counts.GetValueOrDefault(c) == unitsPerTube);
        return fullSet ? null : "colours are not 0.." + (colours - 1) + $" with {unitsPerTube} units each";
    }
}
