namespace SandSort.Game.Board;

/// <summary>
/// Checks that stored moves can be replayed on a freshly built board: every move names two different
/// tubes the board has, and pours a colour that is on top of the giver, no more units than its top run
/// holds, onto an empty tube or the same colour, within the capacity. The check plays the moves on a copy.
/// </summary>
public static class SavedMovesCheck
{
    /// <summary>Null when every move replays, else the first problem found.</summary>
    public static string? FindProblem(IReadOnlyList<StackBase> tubes, IReadOnlyList<RecordMsg> moves, int capacity)
    {
        var board = tubes.ToDictionary(tube => tube.name, Runs);
        for (int i = 0; i < moves.Count; i++)
        {
            string? problem = Play(board, moves[i], capacity);
            if (problem != null) return $"move {i + 1} ({moves[i]}) {problem}";
        }
        return null;
    }

    private static List<(int type, int size)> Runs(StackBase tube) =>
        tube.bubbles.Select(run => (run.type, tube.GetRealContent(run))).ToList();

    private static string? Play(Dictionary<string, List<(int type, int size)>> board, RecordMsg move, int capacity)
    {
        if (!board.TryGetValue(move.StackReduce, out var giver)) return $"names {move.StackReduce}, which the board does not have";
        if (!board.TryGetValue(move.StackAdd, out var taker)) return $"names {move.StackAdd}, which the board does not have";
        if (ReferenceEquals(giver, taker)) return "pours a tube into itself";
        if (move.StackAddNum <= 0) return "moves no units";
        if (giver.Count == 0 || giver[^1].type != move.StackAddType) return $"takes colour {move.StackAddType}, which is not on top of {move.StackReduce}";
        if (giver[^1].size < move.StackAddNum) return $"takes more units than the top of {move.StackReduce} holds";
        if (taker.Count > 0 && taker[^1].type != move.StackAddType) return $"pours onto another colour in {move.StackAdd}";
        if (taker.Sum(run => run.size) + move.StackAddNum > capacity) return $"overfills {move.StackAdd}";
        Take(giver, move.StackAddNum);
        Give(taker, move.StackAddType, move.StackAddNum);
        return null;
    }

    private static void Take(List<(int type, int size)> runs, int units)
    {
        var (type, size) = runs[^1];
        if (size == units) runs.RemoveAt(runs.Count - 1);
        else runs[^1] = (type, size - units);
    }

    private static void Give(List<(int type, int size)> runs, int type, int units)
    {
        if (runs.Count > 0) runs[^1] = (type, runs[^1].size + units);
        else runs.Add((type, units));
    }
}
