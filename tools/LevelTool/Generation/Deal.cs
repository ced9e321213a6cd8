using SandSort.Game.Solver;

namespace SandSort.LevelTool.Generation;

/// <summary>Random deals: a number of colours, each with a full tube's worth of units, shuffled uniformly.</summary>
internal static class Deal
{
    /// <summary>The units of <paramref name="colours"/> colours, <paramref name="unitsPerTube"/> of each, in a uniformly random order.</summary>
    public static List<int> Shuffled(SeededRandom random, int colours, int unitsPerTube)
    {
        var units = new List<int>(colours * unitsPerTube);
        for (int colour = 0; colour < colours; colour++)
            units.AddRange(Enumerable.Repeat(colour, unitsPerTube));
        random.Shuffle(units);
        return units;
    }
}
