/*
 * Plays whole levels to a win, one ordinary and one challenge. PlaySolution solves the board as it
 * is when called and then taps each pour in turn, waiting for it to end before the next, so a test
 * may pour by hand first.
 */
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Tests.Level;

/// <summary>Whole levels played through the real input path, with the solver choosing the pours.</summary>
public sealed class PlayToWinTests : LevelTestBase
{
    [Fact]
    public void The_first_level_is_won_by_pouring_Stack_1_into_Stack_3_first()
    {
        StartLevel(0);

        Pour(Tube(1), Tube(3));
        Assert.Equal(new[] { 1, 1 }, Units(Tube(3)));
        PlaySolution();

        Assert.True(Controller.isCompleted);
        Assert.All(Tubes, tube => Assert.True(tube.EmptyOrSame()));
        Assert.Equal(1, Prefs.Level);
        Assert.Single(Host.PostsOf(SdkMethod.CompleteLevel));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_generated_many_tubes_level_is_won_with_its_completed_tubes_fading_out()
    {
        StartLevel(10, PlayingLevelMode.MultiStacks, 1);
        Assert.Equal(LevelMode.PlayingLevelModeStackConfig[1], Tubes.Count);

        PlaySolution();

        Assert.True(Controller.isCompleted);
        Assert.All(Tubes, tube => Assert.True(tube.EmptyOrSame()));
        // Completed tubes fade out in this mode, so PlaySolution tells the solver that they leave
        // play and are no longer available as targets.
        Assert.Contains(Tubes, tube => tube.GlassAlpha == 0f);
        Assert.Single(Events(LevelAnalytics.CompleteChallengeLevel));
        // A challenge win does not advance the stored progress, so the index stays 10.
        Assert.Equal(10, Prefs.Level);
        Assert.Empty(Errors);
    }
}
