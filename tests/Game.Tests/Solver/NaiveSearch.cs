using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Solver;

/// <summary>
/// A breadth-first search over plain lists with no pruning at all: slow, but simple enough to trust
/// as the reference for the fewest pours on tiny boards. Returns null when no solution exists.
/// </summary>
internal static class NaiveSearch
{
    public static int? FewestPours(IReadOnlyList<int[]> tubes, int capacity)
    {
        var start = tubes.Select(t => t.ToList()).ToList();
        var seen = new HashSet<string> { Key(start) };
        var frontier = new List<List<List<int>>> { start };
        for (int pours = 0; frontier.Count > 0; pours++)
        {
            var next = new List<List<List<int>>>();
            foreach (var board in frontier)
            {
                if (board.All(t => t.Count == 0 || (t.Count == capacity && t.All(c => c == t[0])))) return pours;
                foreach (var child in Children(board, capacity))
                    if (seen.Add(Key(child))) next.Add(child);
            }
            frontier = next;
        }
        return null;
    }

    private static IEnumerable<List<List<int>>> Children(List<List<int>> board, int capacity)
    {
        for (int s = 0; s < board.Count; s++)
        for (int t = 0; t < board.Count; t++)
        {
            if (s == t) continue;
            int units = SolutionReplay.UnitsMoved(board[s], board[t], capacity);
            if (units == 0) continue;
            var child = board.Select(tube => tube.ToList()).ToList();
            child[t].AddRange(child[s].GetRange(child[s].Count - units, units));
            child[s].RemoveRange(child[s].Count - units, units);
            yield return child;
        }
    }

    private static string Key(List<List<int>> board) => BoardText.Format(board);
}
