/*
 * Covers how a challenge level is generated, checked for being winnable, read through LevelSource
 * and built on the board. Random generators are seeded so each deal repeats. LevelSource.Read
 * takes no level number: it looks at the static fields of LevelMode, so a test sets
 * playingSpecialLevel and playingLevelMode before calling it.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Tests.Board;

namespace SandSort.Game.Tests.Modes;

/// <summary>Generated challenge levels and the reset of the mode's limits.</summary>
public sealed class LevelModeTests : BoardTestBase
{
    /// <summary>
    /// 28 tubes of four units make 112. The first 16 tubes use colours 0 to 15 and the other 12
    /// start over with 0 to 11, so those have 8 units and colours 12 to 15 have 4.
    /// </summary>
    [Fact]
    public void Challenge_8_deals_28_coloured_tubes_repeating_colours_after_16_and_2_empty_ones()
    {
        var level = LevelMode.GenerateSpecialLevel(8, new Random(8));

        Assert.Equal(30, level.numStack);
        Assert.Equal(28 * 4, level.bubbleTypes.Count);
        var counts = level.bubbleTypes.GroupBy(colour => colour).ToDictionary(group => group.Key, group => group.Count());
        Assert.Equal(Enumerable.Range(0, 16), counts.Keys.Order());
        Assert.All(Enumerable.Range(0, 12), colour => Assert.Equal(8, counts[colour]));
        Assert.All(Enumerable.Range(12, 4), colour => Assert.Equal(4, counts[colour]));
    }

    [Theory]
    [InlineData(1, 22)]
    [InlineData(2, 11)]
    [InlineData(4, 15)]
    [InlineData(5, 24)]
    public void Generated_challenges_have_their_tube_count_and_are_not_proven_unwinnable(int challenge, int tubes)
    {
        var level = LevelMode.GenerateSpecialLevel(challenge, new Random(challenge));

        Assert.Equal(tubes, level.numStack);
        // A deal that is not refused has merely not been proven unwinnable; this does not show
        // that a solution exists.
        Assert.False(WinnableDeal.IsRefused(level, LevelMode.PlayingLevelModeList[challenge]));
    }

    [Fact]
    public void A_deal_proven_unwinnable_is_drawn_again()
    {
        // Both tubes are full with different colours on top, so no pour is possible. The second
        // deal has the same units and a third, empty tube.
        var stuck = new LevelData { numStack = 2, bubbleTypes = [0, 1, 0, 1, 1, 0, 1, 0] };
        var fine = new LevelData { numStack = 3, bubbleTypes = [0, 1, 0, 1, 1, 0, 1, 0] };
        // The queue holds just two deals, so drawing a third time would throw.
        var draws = new Queue<LevelData>([stuck, fine]);

        var kept = WinnableDeal.Draw(PlayingLevelMode.TimeLimit, draws.Dequeue);

        Assert.Same(fine, kept);
    }

    [Theory]
    [InlineData(true, PlayingLevelMode.Default)]
    [InlineData(false, PlayingLevelMode.StepLimit)]
    public void Recovering_refills_the_limits_and_optionally_leaves_the_mode(bool recoverMode, PlayingLevelMode after)
    {
        // Each limit is set to something other than its full value, so the assertions can tell a
        // refill from a field left alone.
        LevelMode.playingLevelMode = PlayingLevelMode.StepLimit;
        LevelMode.playingSpecialLevel = 2;
        LevelMode.stepLeft = 3;
        LevelMode.timeLeft = 12f;
        LevelMode.stackLeft = 1;
        LevelMode.isPause = true;

        LevelMode.RecoverLevelMode(recoverMode);

        Assert.Equal(after, LevelMode.playingLevelMode);
        // The challenge number survives in both cases, even when the mode itself returns to
        // Default.
        Assert.Equal(2, LevelMode.playingSpecialLevel);
        Assert.Equal((30, 180f, 30, false), (LevelMode.stepLeft, LevelMode.timeLeft, LevelMode.stackLeft, LevelMode.isPause));
    }

    /// <summary>
    /// One number above the challenges and one below zero: both must end in Refused with a null
    /// level and a logged error, not an index exception.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(-1)]
    public void A_generated_mode_without_such_a_challenge_refuses_the_level_instead_of_failing(int challenge)
    {
        LevelMode.playingSpecialLevel = challenge;
        LevelMode.playingLevelMode = PlayingLevelMode.MultiStacks;

        Assert.Equal(LevelSource.Outcome.Refused, LevelSource.Read(out var level));

        Assert.Null(level);
        Assert.Contains(Errors, line => line.Contains($"no challenge {challenge}"));
    }

    [Fact]
    public void A_generated_level_builds_in_four_rows()
    {
        LevelMode.playingSpecialLevel = 1;
        LevelMode.playingLevelMode = PlayingLevelMode.MultiStacks;

        Assert.Equal(LevelSource.Outcome.Ready, LevelSource.Read(out var level));
        Build(level!, PlayingLevelMode.MultiStacks);

        // Challenge 1 has 22 tubes, and the camera must take the size meant for the multi-row
        // layout.
        Assert.Equal(22, Controller.stacks.Count);
        Assert.Equal(BoardLayout.MultiCameraSize, Camera.main!.orthographicSize);
    }
}
