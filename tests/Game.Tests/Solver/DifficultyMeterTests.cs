/*
 * Runs the difficulty measurement on small fixed boards, parsed from text, and compares the
 * results with each other instead of with stored figures, so a retuned scale need not break the
 * tests.
 */
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Solver;

public class DifficultyMeterTests
{
    [Fact]
    public void The_measure_is_repeatable_and_in_range()
    {
        var tubes = BoardText.Parse("0123|3210|1302|2031||");
        var first = DifficultyMeter.Measure(tubes, 4);
        var second = DifficultyMeter.Measure(tubes, 4);

        Assert.Equal(first, second);
        Assert.True(first.Decided);
        Assert.True(first.Effort >= 1);
        Assert.InRange(first.DeadEndDensity, 0, 1);
    }

    [Fact]
    public void A_board_with_a_trap_measures_harder_than_one_without()
    {
        // One spare tube leaves many wrong first pours; two spare tubes leave almost none.
        var tight = DifficultyMeter.Measure(BoardText.Parse("0120|1201|2012|"), 4);
        // Both boards go in with capacity 4, so the effort figures are comparable; the message
        // prints both measures if the order flips.
        var roomy = DifficultyMeter.Measure(BoardText.Parse("0011|1100||"), 4);
        Assert.True(tight.Effort > roomy.Effort, $"tight {tight}, roomy {roomy}");
    }
}
