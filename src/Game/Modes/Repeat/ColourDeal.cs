using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// The deal of the timed game: tubes of four units in colours not on the board, drawn from the sixteen
/// colours, shuffled, with no tube dealt already finished; the last tubes of the deal may be empty. When
/// fewer colours are free than tubes need, fewer tubes are dealt (never a half-filled one).
/// </summary>
public static class ColourDeal
{
    public const int ColourCount = 16;
    public const int Units = 4;

    /// <summary>A deal needs two coloured tubes to keep every tube unfinished.</summary>
    public const int FewestColouredTubes = 2;

    public static LevelData Draw(int stackNum, IReadOnlyCollection<int> refusedColours, int emptyStackNum, Random random)
    {
        var free = Enumerable.Range(0, ColourCount).Where(colour => !refusedColours.Contains(colour)).ToList();
        int wanted = Math.Max(0, stackNum - emptyStackNum);
        int coloured = ColouredTubes(wanted, free.Count);
        if (coloured < wanted)
            Log.Error($"timed deal: {wanted} coloured tubes wanted but {free.Count} colours are free; {coloured} are dealt");
        var drawn = new List<int>(coloured);
        for (int i = 0; i < coloured; i++)
        {
            int position = random.Next(free.Count);
            drawn.Add(free[position]);
            free.RemoveAt(position);
        }
        var rows = Shuffle(drawn, random);
        BreakFinishedRows(rows, random);
        return new LevelData
        {
            numStack = coloured + Math.Max(0, emptyStackNum),
            bubbleTypes = rows.SelectMany(row => row).ToList(),
        };
    }

    /// <summary>The coloured tubes that can be dealt: as wanted, or as many as colours are free, but never a single one.</summary>
    public static int ColouredTubes(int wanted, int freeColours)
    {
        int coloured = Math.Min(wanted, freeColours);
        return coloured < FewestColouredTubes && wanted >= FewestColouredTubes ? 0 : coloured;
    }

    /// <summary>The colours of the units on <paramref name="tubes"/>, each once.</summary>
    public static HashSet<int> ColoursOn(IEnumerable<StackBase> tubes) =>
        tubes.SelectMany(tube => tube.bubbles).Select(run => run.type).ToHashSet();

    private static int[][] Shuffle(List<int> colours, Random random)
    {
        var units = colours.SelectMany(colour => Enumerable.Repeat(colour, Units)).ToArray();
        int total = units.Length;
        var rows = new int[colours.Count][];
        for (int r = 0; r < rows.Length; r++) rows[r] = new int[Units];
        for (int i = 0; i < total; i++)
        {
            int left = total - i;
            int p = random.Next(left);
            rows[i / Units][i % Units] = units[p];
            units[p] = units[left - 1];
        }
        return rows;
    }

    /// <summary>Swaps a unit of every one-colour row with one of another row until no row is one colour.</summary>
    private static void BreakFinishedRows(int[][] rows, Random random)
    {
        if (rows.Length < FewestColouredTubes) return;
        while (true)
        {
            int b = Array.FindIndex(rows, row => row.All(unit => unit == row[0]));
            if (b < 0) return;
            int other = random.Next(rows.Length);
            if (other == b) other = (b + 1) % rows.Length;
            int i = random.Next(Units), j = random.Next(Units);
            (rows[b][i], rows[other][j]) = (rows[other][j], rows[b][i]);
        }
    }
}
