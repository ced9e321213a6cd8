using System.Runtime.CompilerServices;

namespace SandSort.Game.Solver;

/// <summary>
/// A lower bound on the pours still needed, for the minimum-pours search. Two kinds of pour are
/// counted, and one pour can serve only one of them:
/// every colour change inside a tube must be undone by a pour that moves the whole run above it;
/// and a colour whose bottom runs sit in more tubes than it will fill must have the surplus bottom
/// runs poured away. No pour lowers the bound by more than 1, so the bound is consistent.
/// </summary>
internal static class PourLowerBound
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int Estimate(TubeBoard board)
    {
        int capacity = board.Capacity, breaks = 0;
        Span<int> bottoms = stackalloc int[TubeCode.MaxColour + 2];
        bottoms.Clear();
        for (int tube = 0; tube < board.TubeCount; tube++)
        {
            int fill = board.Fill(tube);
            if (fill == 0) continue;
            ulong code = board.Code(tube);
            breaks += TubeCode.Breaks(code, fill);
            bottoms[TubeCode.UnitAt(code, 0)]++;
        }

        int surplus = 0;
        var totals = board.ColourTotals;
        for (int tube = 0; tube < board.TubeCount; tube++)
        {
            if (board.Fill(tube) == 0) continue;
            int colour = TubeCode.UnitAt(board.Code(tube), 0);
            if (bottoms[colour] == 0) continue;
            surplus += Math.Max(0, bottoms[colour] - totals[colour] / capacity);
            bottoms[colour] = 0;
        }
        return breaks + surplus;
    }
}
