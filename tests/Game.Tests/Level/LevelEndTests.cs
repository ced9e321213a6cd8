/*
 * Brings levels to their end with simulated taps and checks what follows: stored progress, posts
 * to the recording host, the level mode and the fireworks. The expected pours come from the solver
 * or from a search of the live tubes, so a level must be started before Solve or TwoSeparatePours
 * is called. Challenge tests overwrite the steps left after the start, or run the clock down, to
 * meet the limit at a chosen moment.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Solver;

namespace SandSort.Game.Tests.Level;

/// <summary>The end of a level: a win moves the progress on and starts the fireworks; a challenge fails when its steps or time run out.</summary>
public sealed class LevelEndTests : LevelTestBase
{
    /// <summary>
    /// Zero-based index. A win stores 6 as the next index and also posts 6, there as the one-based
    /// number of the level just finished.
    /// </summary>
    private const int Level = 5;

    [Fact]
    public void A_won_level_moves_the_progress_on_reports_its_offers_and_starts_the_fireworks()
    {
        CreateSdk(AdAppear.Hide, rewardVideo: false);
        StartLevel(Level);
        // This call is the reason the event below carries True for addstack, while skip and undo,
        // not used here, stay False.
        Controller.AddStack();

        PlaySolution();

        Assert.True(Controller.isCompleted);
        Assert.Equal((Level + 1, Level + 1), (Prefs.PlayedLevel, Prefs.Level));
        Assert.Equal(new object[] { Level + 1, true, "" }, Host.PostsOf(SdkMethod.CompleteLevel).Single());
        Assert.Equal(
            ["{\"level\":6,\"reward_window_addstack\":\"True\",\"reward_window_skip\":\"False\",\"reward_window_undo\":\"False\"}"],
            Events(LevelAnalytics.RewardPassCounts));
        Assert.Empty(Events(LevelAnalytics.CompleteChallengeLevel));
        Assert.Equal(0, ActiveFireworks());
        // No firework exists straight after the winning pour; 1.35 s of frames later all winFxNum
        // of them must be there.
        Runtime.Run(0.4f + 0.95f, Frame);
        Assert.Equal(Controller.winFxNum, ActiveFireworks());
    }

    [Fact]
    public void The_last_allowed_pour_that_wins_a_step_limited_level_is_a_win()
    {
        StartLevel(Level, PlayingLevelMode.StepLimit, 2);
        var moves = Solve();

        for (int i = 0; i < moves.Count; i++)
        {
            // Leaves one step for the winning pour, so the same pour both empties the step budget
            // and completes the board; the win has to take precedence.
            if (i == moves.Count - 1) LevelMode.stepLeft = 1;
            Pour(Tube(moves[i].Source + 1), Tube(moves[i].Target + 1));
        }

        Assert.True(Controller.isCompleted);
        Assert.Single(Events(LevelAnalytics.CompleteChallengeLevel));
        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        // Unlike an ordinary win, a won challenge leaves the stored progress at 5 and only puts
        // the mode back to Default.
        Assert.Equal(Level, Prefs.Level);
        Assert.Single(Host.PostsOf(SdkMethod.CompleteLevel));
    }

    [Fact]
    public void A_step_limited_level_fails_once_when_a_pour_ends_without_steps_left()
    {
        StartLevel(Level, PlayingLevelMode.StepLimit, 2);
        var moves = Solve();
        LevelMode.stepLeft = 1;

        Pour(Tube(moves[0].Source + 1), Tube(moves[0].Target + 1));
        // Another tap and a further second of frames give the failure a chance to be reported
        // twice; the Single checks below would catch that.
        Tap(Tube(moves[1].Source + 1));
        Runtime.Run(1f, Frame);

        Assert.False(Controller.isCompleted);
        Assert.Single(Host.PostsOf(SdkMethod.CompleteLevel));
        Assert.Single(Events(LevelAnalytics.RewardPassCounts));
        Assert.Equal(PlayingLevelMode.StepLimit, LevelMode.playingLevelMode);
        // Together with the second already run, this outlasts the 1.35 s after which a win has its
        // fireworks, so finding none means something.
        Runtime.Run(1.5f, Frame);
        Assert.Equal(0, ActiveFireworks());
    }

    [Fact]
    public void Running_out_of_steps_waits_for_the_pours_still_in_flight_and_fails_once()
    {
        StartLevel(Level, PlayingLevelMode.StepLimit, 2);
        var (first, second) = TwoSeparatePours();
        LevelMode.stepLeft = 2;

        Tap(first.from);
        Runtime.Run(0.3f, Frame);
        Tap(first.to);
        // The second tube is lifted while the first pour is still under way, which is why the two
        // pours must share no tube.
        Tap(second.from);
        Runtime.Run(0.3f, Frame);
        Tap(second.to);
        // A step is spent when a pour starts, not when it ends: the count is 0 with both tubes
        // still flying.
        Assert.Equal(0, LevelMode.stepLeft);
        // Stops where one pour has ended and the other has not. Failing at this point would be too
        // early, so nothing may have been posted yet.
        RunUntil(() => Controller.flyStacks.Count == 1);
        Assert.Empty(Host.PostsOf(SdkMethod.CompleteLevel));
        RunUntilPoursEnd();

        Assert.Single(Host.PostsOf(SdkMethod.CompleteLevel));
        Assert.Single(Events(LevelAnalytics.RewardPassCounts));
    }

    [Fact]
    public void A_time_limited_level_fails_when_its_clock_reaches_zero()
    {
        StartLevel(Level, PlayingLevelMode.TimeLimit, 4);
        // The clock must ignore the time scale: if it followed it, the 180 s would be gone after
        // about 90 s and the first check below would fail.
        Time.timeScale = 2f;

        Runtime.Run(179.5f, Frame);
        Assert.Empty(Host.PostsOf(SdkMethod.CompleteLevel));
        // Under half a second is left, which already reads 0:00, so the level fails on the time
        // itself and not on the caption.
        Assert.Equal("0:00", TimeCaption.Format(LevelMode.timeLeft));

        Runtime.Run(1f, Frame);
        Assert.Equal(0f, LevelMode.timeLeft);
        Assert.Equal("0:00", Controller.timeLimitTipText!.text);
        Assert.Single(Host.PostsOf(SdkMethod.CompleteLevel));
        Assert.False(Controller.isCompleted);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 125.4 is 2 minutes and 5 whole seconds, and 9.99 shows 9.
    /// Negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(180f, "3:00")]
    [InlineData(125.4f, "2:05")]
    [InlineData(9.99f, "0:09")]
    [InlineData(-3f, "0:00")]
    public void The_clock_shows_minutes_and_two_digits_of_seconds(float seconds, string shown) =>
        Assert.Equal(shown, TimeCaption.Format(seconds));

    /// <summary>
    /// Solves the board as it stands, with 4 units to a tube. The moves hold only from that board
    /// and in that order, and their tube indexes are zero-based, hence the + 1 callers add for
    /// Tube.
    /// </summary>
    private static IReadOnlyList<PourMove> Solve()
    {
        var result = BoardSolver.Solve(Board(), 4, SolveMode.MinimumPours, 2_000_000);
        Assert.True(result.IsSolvable);
        return result.Moves;
    }

    /// <summary>Two legal pours of four different tubes, so both can run at once.</summary>
    private static ((TheStack2 from, TheStack2 to), (TheStack2 from, TheStack2 to)) TwoSeparatePours()
    {
        // A pour counts as legal when the source holds something and the target is empty, or shows
        // the same type on top and has fewer than 4 units.
        var pours = (from a in Tubes
            from b in Tubes
            where a != b && a.bubbles.Count > 0 && (b.bubbles.Count == 0 || (b.CurrentType() == a.CurrentType() && b.stackContent < 4))
            select (a, b)).ToList();
        foreach (var one in pours)
        foreach (var two in pours)
            if (new[] { one.a, one.b, two.a, two.b }.Distinct().Count() == 4) return (one, two);
        throw new InvalidOperationException("no two separate pours on the board");
    }

    private static int ActiveFireworks() =>
        PoolManager.Instance!.GetComponentsInChildren<WinFx>().Length;
}
