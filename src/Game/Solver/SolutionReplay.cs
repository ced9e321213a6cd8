namespace SandSort.Game.Solver;

/// <summary>
/// Plays a list of pours on a copy of a board with the pour rule, independently of the search's
/// packed board, to confirm a solution.
/// </summary>
public static class SolutionReplay
{
    /// <summary>True when every pour is legal, moves the units it claims, and the board ends solved.</summary>
    public static bool Solves(IReadOnlyList<int[]> tubes, int capacity, IEnumerable<PourMove> moves)
    {
        var board = tubes.Select(tube => new List<int>(tube)).ToList();
        foreach (var move in moves)
        {
            if (!InRange(board, move.Source) || !InRange(board, move.Target)) return false;
            if (UnitsMoved(board[move.Source], board[move.Target], capacity) != move.Units || move.Units == 0) return false;
            var source = board[move.Source];
            board[move.Target].AddRange(source.GetRange(source.Count - move.Units, move.Units));
            source.RemoveRange(source.Count - move.Units, move.Units);
        }
        return board.All(tube => IsSettled(tube, capacity));
    }

    /// <summary>The pour rule on plain lists: 0 when refused, else the smaller of the source's top run and the target's room.</summary>
    public static int UnitsMoved(IReadOnlyList<int> source, IReadOnlyList<int> target, int capacity)
    {
        if (ReferenceEquals(source, target) || source.Count == 0 || target.Count >= capacity) return 0;
        int colour = source[^1];
        if (target.Count > 0 && target[^1] != colour) return 0;
        int run = 0;
        while (run < source.Count && source[source.Count - 1 - run] == colour) run++;
        return Math.Min(run, capacity - target.Count);
    }

    private static bool InRange(List<List<int>> board, int index) => index >= 0 && index < board.Count;

    private static bool IsSettled(List<int> tube, int capacity) =>
        tube.Count == 0 || (tube.Count == capacity && tube.All(colour => colour == tube[0]));
}
