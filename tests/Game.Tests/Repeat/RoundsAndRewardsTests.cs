/*
 * Pins the timed game's round schedule, diamond bands and clock text at the edges of their ranges,
 * by direct calls without a scene.
 */
using SandSort.Game.Modes.Repeat;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The round schedule, the diamonds by score band and the clock's label.</summary>
public class RoundsAndRewardsTests
{
    /// <summary>
    /// Rounds 0 to 3 need one tube and deal round + 2; rounds 4 and 9 both give five and five, so
    /// growth has stopped.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(1, 1, 3)]
    [InlineData(2, 1, 4)]
    [InlineData(3, 1, 5)]
    [InlineData(4, 5, 5)]
    [InlineData(9, 5, 5)]
    public void Each_round_needs_its_completed_tubes_and_deals_its_batch(int round, int toComplete, int dealt)
    {
        Assert.Equal(toComplete, RoundSchedule.TubesToComplete(round));
        Assert.Equal(dealt, RoundSchedule.TubesDealt(round));
    }

    /// <summary>
    /// The upper edge belongs to the lower band: 40 pays one, 41 pays two.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(40, 1)]
    [InlineData(41, 2)]
    [InlineData(60, 2)]
    [InlineData(61, 3)]
    [InlineData(500, 3)]
    public void Diamonds_are_paid_by_score_band(int score, int diamonds) => Assert.Equal(diamonds, RepeatRewards.DiamondsFor(score));

    /// <summary>
    /// Fractions are cut, not rounded: 125.9 seconds reads 2:05.
    /// </summary>
    [Theory]
    [InlineData(180f, "3:00")]
    [InlineData(125.9f, "2:05")]
    [InlineData(9.5f, "0:09")]
    [InlineData(0f, "0:00")]
    [InlineData(-3f, "0:00")]
    public void The_clock_reads_minutes_tens_and_units(float seconds, string text) => Assert.Equal(text, ClockText.Of(seconds));
}
