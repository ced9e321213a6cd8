using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// Lists the pours worth trying from a board. Left out, because they lead to a board that differs
/// only in tube order: pouring a single-colour tube into an empty tube, and any pour of a source
/// into an empty tube but the first (all empty tubes are alike). Targets are found through a list of
/// open tubes per top colour, so a board costs time in its tubes, not in its pairs of tubes.
/// </summary>
internal static class MoveGenerator
{
    /// <summary>Most pours one board can offer.</summary>
    public static int MaxMoves(int tubeCount) => tubeCount * (tubeCount - 1);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Generate(TubeBoard board, bool completedTubesLeave, Span<int> moves)
    {
        int tubeCount = board.TubeCount, capacity = board.Capacity, count = 0, firstEmpty = -1;
        Span<int> firstOpen = stackalloc int[TubeCode.MaxColour + 2];
        Span<int> nextOpen = stackalloc int[tubeCount];
        firstOpen.Fill(-1);
        for (int tube = tubeCount - 1; tube >= 0; tube--)
        {
            int fill = board.Fill(tube);
            if (fill == 0) firstEmpty = tube;
            else if (fill < capacity)
            {
                int top = board.Top(tube);
                nextOpen[tube] = firstOpen[top];
                firstOpen[top] = tube;
            }
        }

        for (int source = 0; source < tubeCount; source++)
        {
            int fill = board.Fill(source);
            if (fill == 0) continue;
            int run = board.TopRun(source);
            bool singleColour = run == fill;
            if (completedTubesLeave && singleColour && run == capacity) continue;
            for (int target = firstOpen[board.Top(source)]; target >= 0; target = nextOpen[target])
            {
                if (target != source) moves[count++] = PackedMove.Pack(source, target, Math.Min(run, capacity - board.Fill(target)));
            }
            if (!singleColour && firstEmpty >= 0) moves[count++] = PackedMove.Pack(source, firstEmpty, run);
        }
        return count;
    }
}
