using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// Puts the most promising pours first for the guided depth-first search: pours that complete a
/// tube, then whole-run merges onto the same colour, then pours that free or uncover a tube; partial
/// pours and pours into an empty tube come last.
/// </summary>
internal static class MoveOrdering
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sort(TubeBoard board, Span<int> moves)
    {
        Span<bool> openTop = stackalloc bool[TubeCode.MaxColour + 2];
        openTop.Clear();
        for (int tube = 0; tube < board.TubeCount; tube++)
            if (board.Fill(tube) < board.Capacity) openTop[board.Top(tube)] = true;

        Span<int> scores = moves.Length <= 512 ? stackalloc int[moves.Length] : new int[moves.Length];
        for (int i = 0; i < moves.Length; i++) scores[i] = Score(board, moves[i], openTop);
        for (int i = 1; i < moves.Length; i++)
        {
            int move = moves[i], score = scores[i], j = i - 1;
            while (j >= 0 && scores[j] < score)
            {
                moves[j + 1] = moves[j];
                scores[j + 1] = scores[j];
                j--;
            }
            moves[j + 1] = move;
            scores[j + 1] = score;
        }
    }

    /// <param name="openTop">For each colour byte, whether some tube with room shows it on top.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Score(TubeBoard board, int move, ReadOnlySpan<bool> openTop)
    {
        int source = PackedMove.Source(move), target = PackedMove.Target(move), units = PackedMove.Units(move);
        int capacity = board.Capacity, sourceFill = board.Fill(source), targetFill = board.Fill(target);
        int run = board.TopRun(source);
        bool targetSingleColour = targetFill > 0 && board.TopRun(target) == targetFill;
        int score = 0;

        if (targetSingleColour && targetFill + units == capacity) score += 1000;
        score += units == run ? 200 : -300;
        if (targetFill > 0) score += 100 + (targetSingleColour ? 40 : 0);
        if (units == sourceFill) score += 60;
        else if (units == run && openTop[TubeCode.UnitAt(board.Code(source), sourceFill - run - 1)]) score += 30;
        if (targetFill == 0) score += 5 * (capacity - (sourceFill - units));
        return score;
    }
}
