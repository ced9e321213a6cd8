/*
 * Checks ColourDeal over many seeds, because its rules must hold for any shuffle and not just one
 * lucky deal. SolvableDeal is tested with hand-made batches against a full board. Errors are
 * gathered through a log sink that lives as long as one test case, since both the absence and the
 * presence of an error are part of the expected result.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The timed deal: refused colours, four units each, no tube dealt finished, and the free-colour shortage.</summary>
public class ColourDealTests : IDisposable
{
    private readonly List<string> _errors = new();
    private readonly IDisposable _sink;

    /// <summary>
    /// xUnit constructs the class anew for each case, so the error list starts empty. The console
    /// switch and the sink belong to the static Log and must be undone in Dispose.
    /// </summary>
    public ColourDealTests()
    {
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((level, line) =>
        {
            if (level == LogLevel.Error) _errors.Add(line);
        });
    }

    /// <summary>
    /// Each row gives the tube count, the refused colours and how many of the tubes stay empty. The
    /// last row, 18 with 2 empty, needs 16 different colours.
    /// </summary>
    public static TheoryData<int, int[], int> Deals => new()
    {
        { 5, [], 2 },
        { 2, [0, 1, 2], 0 },
        { 5, [3, 4, 5, 6, 7, 8, 9], 0 },
        { 18, [], 2 },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Every_coloured_tube_holds_four_units_of_free_colours_and_none_starts_finished(int stackNum, int[] refused, int empty)
    {
        for (int seed = 0; seed < 200; seed++)
        {
            var level = ColourDeal.Draw(stackNum, refused, empty, new Random(seed));
            var tubes = level.ToTubes(ColourDeal.Units);
            int coloured = stackNum - empty;
            Assert.Equal(stackNum, level.numStack);
            Assert.Equal(coloured * 4, level.bubbleTypes.Count);
            Assert.DoesNotContain(level.bubbleTypes, refused.Contains);
            Assert.All(level.bubbleTypes.GroupBy(c => c), group => Assert.Equal(4, group.Count()));
            // As many colours as coloured tubes, with four units each, means that each colour can
            // fill exactly one tube.
            Assert.Equal(coloured, level.bubbleTypes.Distinct().Count());
            Assert.All(tubes.Take(coloured), tube => Assert.True(tube.Distinct().Count() > 1, "a tube was dealt finished"));
            Assert.All(tubes.Skip(coloured), tube => Assert.Empty(tube));
        }
        Assert.Empty(_errors);
    }

    /// <summary>
    /// The results fit 16 colours: refusing 13 leaves 3 tubes and refusing 14 leaves 2. Refusing 15
    /// leaves one colour, which could only make a finished tube, so nothing is dealt.
    /// </summary>
    [Theory]
    [InlineData(5, 13, 3)]
    [InlineData(5, 15, 0)]
    [InlineData(4, 16, 0)]
    [InlineData(3, 14, 2)]
    public void With_fewer_free_colours_than_tubes_fewer_whole_tubes_are_dealt_and_it_is_logged(int stackNum, int refusedCount, int dealt)
    {
        var refused = Enumerable.Range(0, refusedCount).ToArray();
        var level = ColourDeal.Draw(stackNum, refused, 0, new Random(7));
        Assert.Equal(dealt, level.numStack);
        Assert.Equal(dealt * 4, level.bubbleTypes.Count);
        Assert.Single(_errors);
    }

    [Fact]
    public void A_dealt_batch_that_would_leave_the_board_unsolvable_is_drawn_again()
    {
        // A full board with no empty tube: any batch without room to move is refused while a draw has one.
        int[][] board = [[0, 1, 0, 1], [1, 0, 1, 0]];
        int draws = 0;
        // This batch adds a third full tube topped by 3, next to tops 1 and 0, so nothing can
        // move. The second batch has three tubes but units for one, which brings two empty tubes.
        var first = new LevelData { numStack = 1, bubbleTypes = [2, 2, 3, 3] };
        var second = new LevelData { numStack = 3, bubbleTypes = [2, 2, 2, 2] };
        var kept = SolvableDeal.Draw(board, () => ++draws == 1 ? first : second);
        Assert.Same(second, kept);
        Assert.True(SolvableDeal.IsUnsolvable(board, first));
    }

    /// <summary>
    /// Takes the sink out and turns the console back on, so later tests do not write into this list
    /// or run silent.
    /// </summary>
    public void Dispose()
    {
        _sink.Dispose();
        Log.ConsoleEnabled = true;
    }
}
