using SandSort.Game.Board;
using SandSort.Game.Solver;

namespace SandSort.LevelTool.Generation;

/// <summary>
/// Makes the shipped levels. Every level draws its own random stream from the seed and its name, so
/// a level comes out the same whether it is made alone, in order or in parallel. A deal the solver
/// cannot prove solvable is dropped and redrawn; of several solvable deals the one whose difficulty
/// sits at the plan's quantile is kept.
/// </summary>
internal sealed class LevelGenerator(ulong seed)
{
    public const ulong DefaultSeed = 20_000_512;
    public const int CandidatesPerLevel = 8;
    public const int SolveBudget = 2_000_000;
    private const int MaxDraws = 100_000;

    /// <summary>Level 1 teaches the first pour: Stack 1 onto the empty Stack 3 starts a shortest, three-pour solution.</summary>
    public static readonly LevelData Tutorial = new() { numStack = 4, bubbleTypes = [0, 0, 1, 1, 1, 1, 0, 0] };

    /// <summary>Challenge files: 0 and 7 with one empty tube, 3 with five-unit tubes.</summary>
    private static readonly Dictionary<int, DealShape> SpecialShapes = new()
    {
        [0] = new DealShape(Tubes: 7, EmptyTubes: 1, UnitsPerTube: 4),
        [3] = new DealShape(Tubes: 7, EmptyTubes: 2, UnitsPerTube: 5),
        [7] = new DealShape(Tubes: 9, EmptyTubes: 1, UnitsPerTube: 4),
    };

    public GeneratedLevel Numbered(int levelNumber)
    {
        string name = LevelFiles.NumberedName(levelNumber);
        if (levelNumber == LevelPlan.TutorialLevel)
            return new GeneratedLevel(name, Tutorial, DifficultyMeter.Measure(Tutorial.ToTubes(4), 4), 0);
        var shape = new DealShape(LevelPlan.TubeCount(levelNumber), EmptyTubes: 2, UnitsPerTube: 4);
        return Pick(name, shape, LevelPlan.DifficultyQuantile(levelNumber));
    }

    public GeneratedLevel Special(int specialLevel)
    {
        if (!SpecialShapes.TryGetValue(specialLevel, out var shape))
            throw new ArgumentOutOfRangeException(nameof(specialLevel), specialLevel, "no challenge file has that number");
        return Pick(LevelFiles.SpecialName(specialLevel), shape, quantile: 0.5);
    }

    private GeneratedLevel Pick(string name, DealShape shape, double quantile)
    {
        var random = new SeededRandom(seed ^ StableHash(name));
        var candidates = new List<(LevelData Level, DifficultyReport Difficulty)>();
        int redraws = 0;
        while (candidates.Count < CandidatesPerLevel)
        {
            if (redraws > MaxDraws) throw new InvalidOperationException($"{name}: no solvable deal of shape {shape} in {MaxDraws} draws");
            var level = new LevelData { numStack = shape.Tubes, bubbleTypes = Deal.Shuffled(random, shape.Colours, shape.UnitsPerTube) };
            var tubes = level.ToTubes(shape.UnitsPerTube);
            if (!BoardSolver.Solve(tubes, shape.UnitsPerTube, SolveMode.AnySolution, SolveBudget).IsSolvable)
            {
                redraws++;
                continue;
            }
            candidates.Add((level, DifficultyMeter.Measure(tubes, shape.UnitsPerTube)));
        }

        var sorted = candidates.OrderBy(c => c.Difficulty.Effort).ThenBy(c => c.Difficulty.DeadEndDensity).ToList();
        var chosen = sorted[(int)Math.Round(quantile * (sorted.Count - 1))];
        return new GeneratedLevel(name, chosen.Level, chosen.Difficulty, redraws);
    }

    /// <summary>FNV-1a of the name: the same on every run and runtime, unlike string.GetHashCode.</summary>
    private static ulong StableHash(string text)
    {
        ulong hash = 0xCBF29CE484222325UL;
        foreach (char c in text) hash = (hash ^ c) * 0x100000001B3UL;
        return hash;
    }
}
