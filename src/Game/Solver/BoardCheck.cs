namespace SandSort.Game.Solver;

/// <summary>Checks that a board given to the solver can be searched at all.</summary>
internal static class BoardCheck
{
    public const int MaxTubes = 255;

    /// <summary>The first problem found, or null for a well-formed board.</summary>
    public static string? FindProblem(IReadOnlyList<int[]>? tubes, int capacity)
    {
        if (tubes == null) return "no tubes were given";
        if (capacity < 1 || capacity > TubeCode.MaxUnits) return $"capacity {capacity} is outside 1..{TubeCode.MaxUnits}";
        if (tubes.Count == 0 || tubes.Count > MaxTubes) return $"tube count {tubes.Count} is outside 1..{MaxTubes}";
        for (int i = 0; i < tubes.Count; i++)
        {
            var tube = tubes[i];
            if (tube == null) return $"tube {i} is missing";
            if (tube.Length > capacity) return $"tube {i} holds {tube.Length} units, more than the capacity {capacity}";
            foreach (int colour in tube)
                if (colour < 0 || colour > TubeCode.MaxColour) return $"tube {i} holds colour {colour}, outside 0..{TubeCode.MaxColour}";
        }
        return null;
    }

    /// <summary>
    /// Whether the colours can fill whole tubes at all: each colour's units a multiple of the
    /// capacity, and no more tubes needed than there are.
    /// </summary>
    public static bool ColoursCanSettle(TubeBoard board)
    {
        int tubesNeeded = 0;
        foreach (int total in board.ColourTotals)
        {
            if (total % board.Capacity != 0) return false;
            tubesNeeded += total / board.Capacity;
        }
        return tubesNeeded <= board.TubeCount;
    }
}
