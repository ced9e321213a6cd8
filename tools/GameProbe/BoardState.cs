using System.Text.Json.Nodes;

namespace SandSort.GameProbe;

/// <summary>The driver's "board" answer read back: each tube's units bottom first, the capacity, pours in flight.</summary>
public sealed record BoardState(int Level, int Capacity, bool Completed, IReadOnlyList<string> Names, IReadOnlyList<int[]> Tubes, int Pouring,
    int Moves, string? Lifted)
{
    public static BoardState Read(JsonObject answer)
    {
        var names = new List<string>();
        string? lifted = null;
        var tubes = new List<int[]>();
        foreach (var tube in answer["tubes"]!.AsArray())
        {
            names.Add((string)tube!["name"]!);
            if ((bool?)tube["lifted"] == true) lifted = names[^1];
            var units = new List<int>();
            var below = 0;
            foreach (var run in tube["runs"]!.AsArray())
            {
                var type = (int)run![0]!;
                var content = (int)run[1]!;
                for (var i = below; i < content; i++) units.Add(type);
                below = content;
            }
            tubes.Add(units.ToArray());
        }
        return new BoardState((int)answer["level"]!, (int?)answer["capacity"] ?? 4, (bool)answer["completed"]!, names, tubes,
            answer["pouring"]?.AsArray().Count ?? 0, (int?)answer["moves"] ?? 0, lifted);
    }

    /// <summary>Units per colour over the whole board.</summary>
    public SortedDictionary<int, int> ColourCounts()
    {
        var counts = new SortedDictionary<int, int>();
        foreach (var unit in Tubes.SelectMany(t => t)) counts[unit] = counts.GetValueOrDefault(unit) + 1;
        return counts;
    }

    /// <summary>Whether the pour rule lets <paramref name="source"/> pour into <paramref name="target"/>.</summary>
    public bool CanPour(int source, int target)
    {
        var from = Tubes[source];
        var to = Tubes[target];
        return source != target && from.Length > 0 && to.Length < Capacity && (to.Length == 0 || to[^1] == from[^1]);
    }

    /// <summary>The tubes after that pour, as the rule moves units (as many of the top run as fit).</summary>
    public List<int[]> After(int source, int target)
    {
        var tubes = Tubes.Select(t => t.ToList()).ToList();
        var colour = tubes[source][^1];
        while (tubes[source].Count > 0 && tubes[source][^1] == colour && tubes[target].Count < Capacity)
        {
            tubes[source].RemoveAt(tubes[source].Count - 1);
            tubes[target].Add(colour);
        }
        return tubes.Select(t => t.ToArray()).ToList();
    }

    /// <summary>What breaks the board's rules against <paramref name="before"/>, or null: colours conserved, no tube over capacity.</summary>
    public string? Violation(SortedDictionary<int, int> before)
    {
        for (var i = 0; i < Tubes.Count; i++)
            if (Tubes[i].Length > Capacity) return $"{Names[i]} holds {Tubes[i].Length} units, over its capacity {Capacity}";
        var now = ColourCounts();
        foreach (var colour in before.Keys.Union(now.Keys))
            if (before.GetValueOrDefault(colour) != now.GetValueOrDefault(colour))
                return $"colour {colour} went from {before.GetValueOrDefault(colour)} to {now.GetValueOrDefault(colour)} units";
        return null;
    }
}
