/*
 * Checks CheckStates on built boards: HasMove gives the bare answer, while CheckResult also calls
 * the extra-tube tip when no move is left.
 */
using SandSort.Game.Board;
using SandSort.Game.Common;

namespace SandSort.Game.Tests.Board;

/// <summary>The move check after a pour: stricter than the pour rule, it only starts the extra-tube hint.</summary>
public sealed class MoveCheckTests : BoardTestBase
{
    /// <summary>
    /// In the rows without a move all three tubes are full; the first row has one only through its
    /// empty third tube.
    /// </summary>
    public static TheoryData<int[][], int, bool> Boards => new()
    {
        { [[0, 0, 1, 1], [1, 1, 0, 0], []], 3, true },
        { [[0, 1, 2, 3], [3, 2, 1, 0], [2, 2, 3, 3]], 3, false },
        { [[0, 0, 1, 1], [1, 1, 2, 2], [3, 3, 3, 1]], 3, false },
        { [[0, 0, 2, 1], [2, 2, 3, 1], [0, 3, 3, 0]], 3, false },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_move_exists_only_when_a_whole_top_run_fits_or_a_tube_is_empty(int[][] tubes, int count, bool expected)
    {
        Build(Level(count, tubes));
        int hints = 0;
        GameServices.StartAddStackTip = () => hints++;

        bool result = new CheckStates(Tubes).CheckResult();

        Assert.Equal(expected, result);
        Assert.Equal(expected ? 0 : 1, hints);
    }

    [Fact]
    public void A_top_run_of_two_onto_one_free_unit_is_no_move_although_a_pour_of_one_is_allowed()
    {
        Build(Level(2, [0, 1, 2, 2], [3, 3, 2, 0]));
        // Leaves tube 2 as 3,3,2 with one free unit. The two 2s on tube 1 do not fit whole, so
        // there is no move, yet the taps pour one and leave 4 and 3 units.
        Tube(2).ReduceDirect(1, null);

        Assert.False(CheckStates.HasMove(Tubes, 4));

        Tap(Tube(1));
        Tap(Tube(2));
        Assert.Equal(4, Tube(2).stackContent);
        Assert.Equal(3, Tube(1).stackContent);
    }
}
