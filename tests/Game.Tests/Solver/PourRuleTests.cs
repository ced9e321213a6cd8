/*
 * Holds the packed board used by the solver to the pouring rule, with boards written as text. The
 * expected units and tubes are spelled out in each case, and the move generator is also compared
 * with the plain-list rule in SolutionReplay, which the reference search relies on too.
 * OfferedMoves turns the generator's packed output into readable moves for the first two tests.
 * The other tests check that fingerprints follow the tubes through a pour and its undo and ignore
 * tube order.
 */
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Solver;

public class PourRuleTests
{
    [Theory]
    [InlineData("0111|11", 4, 2, "01|1111")]     // partial pour: a run of 3 into 2 free slots moves 2
    [InlineData("0111|1", 4, 3, "0|1111")]       // the whole run fits
    [InlineData("0111|", 4, 3, "0|111")]         // empty target takes the whole run
    [InlineData("0011|", 4, 2, "00|11")]
    [InlineData("0111|0", 4, 0, "0111|0")]       // top colours differ
    [InlineData("0111|1111", 4, 0, "0111|1111")] // target full
    [InlineData("|11", 4, 0, "|11")]             // nothing to pour
    [InlineData("00111|111", 5, 2, "001|11111")] // five-unit tubes
    [InlineData("1|1111", 5, 1, "|11111")]
    public void Pour_moves_the_smaller_of_top_run_and_free_space(string board, int capacity, int expectedUnits, string expectedBoard)
    {
        var tubes = BoardText.Parse(board);
        var packed = new TubeBoard();
        packed.Load(tubes, capacity);

        // A pour that is not offered yields 0 here, which is what the zero-unit cases expect; two
        // offers for the same pair would throw.
        int units = OfferedMoves(packed).Where(m => m.Source == 0 && m.Target == 1).Select(m => m.Units).SingleOrDefault();
        Assert.Equal(expectedUnits, units);
        Assert.Equal(expectedUnits, SolutionReplay.UnitsMoved(tubes[0], tubes[1], capacity));

        // With 0 units the board stays as loaded, so the next check also shows that generating
        // moves did not alter it.
        if (units > 0) packed.Move(0, 1, units);
        Assert.Equal(expectedBoard, BoardText.Format(packed.Codes.ToArray().Select(TubeCode.Decode)));
    }

    /// <summary>
    /// The expected text fixes the order of the moves as well as their content. In the third board
    /// tube 0 has two takers' worth of room in tube 1, hence x2, while nothing goes back because
    /// tube 0 is full.
    /// </summary>
    [Theory]
    [InlineData("111||0", false, "")]                     // single-colour tubes into empty tubes only swap tubes
    [InlineData("01||", false, "0->1 x1")]                // of several empty tubes only the first is offered
    [InlineData("0000|00|11|11", false, "0->1 x2 2->3 x2 3->2 x2")]
    [InlineData("0000|00|11|11", true, "2->3 x2 3->2 x2")] // a completed tube that leaves play is never a source
    public void Only_pours_that_change_more_than_tube_order_are_offered(string board, bool completedTubesLeave, string expected)
    {
        var packed = new TubeBoard();
        packed.Load(BoardText.Parse(board), 4);
        Assert.Equal(expected, string.Join(" ", OfferedMoves(packed, completedTubesLeave)));
    }

    [Fact]
    public void A_pour_and_its_undo_keep_the_fingerprint_in_step_with_the_tubes()
    {
        var board = new TubeBoard();
        board.Load(BoardText.Parse("0011|1100||"), 4);
        var before = board.Fingerprint;
        // The prediction must be taken before the pour, as it describes the board that pour would
        // lead to.
        var predicted = board.FingerprintAfter(0, 2, 2);

        board.Move(0, 2, 2);
        Assert.Equal(predicted, board.Fingerprint);
        // Loading the resulting tubes afresh gives a fingerprint that owes nothing to the
        // step-by-step update, so an error shared by prediction and pour still shows.
        var reloaded = new TubeBoard();
        reloaded.Load(BoardText.Parse("00|1100|11|"), 4);
        Assert.Equal(reloaded.Fingerprint, board.Fingerprint);
        // The undo is the same pour with source and target swapped and the same 2 units.
        board.Move(2, 0, 2);
        Assert.Equal(before, board.Fingerprint);
    }

    [Fact]
    public void Boards_with_the_same_tubes_in_another_order_share_a_fingerprint()
    {
        var first = new TubeBoard();
        var second = new TubeBoard();
        first.Load(BoardText.Parse("0011|1100||"), 4);
        second.Load(BoardText.Parse("|1100||0011"), 4);
        Assert.Equal(first.Fingerprint, second.Fingerprint);

        // Tube 0101 holds the same units as 0011 in another order, so order inside a tube must
        // count even though order between tubes does not.
        second.Load(BoardText.Parse("|1100||0101"), 4);
        Assert.NotEqual(first.Fingerprint, second.Fingerprint);
    }

    private static List<PourMove> OfferedMoves(TubeBoard board, bool completedTubesLeave = false)
    {
        // The buffer is sized for the largest possible number of moves; only the first count
        // entries are filled, so the rest must be cut off before unpacking.
        var moves = new int[MoveGenerator.MaxMoves(board.TubeCount)];
        int count = MoveGenerator.Generate(board, completedTubesLeave, moves);
        return moves.Take(count).Select(PackedMove.Unpack).ToList();
    }
}
