/*
 * Drives the speed-up through purchases and passing time, and reads the outcome from the stored
 * stock and from Time.timeScale. The class replaces the clock with a field it controls, so minutes
 * can pass without waiting. Stock writes a starting state straight into storage, after which a
 * purchase, a frame or a scene load has to act on it. The final test looks at the other side of
 * the speed-up, an animation that must not run faster with it.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.SpeedUp;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.SpeedUp;

/// <summary>The speed-up's stock of time: purchases, the six-hour cap, triple speed, running out, and the board scenes' time scale.</summary>
public sealed class PourSpeedTests : LevelTestBase
{
    private DateTime _now = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The lambda reads the field at each call, so moving _now later in a test moves the speed-up's
    /// clock too.
    /// </summary>
    public PourSpeedTests() => SpeedUpClock.Now = () => _now;

    /// <summary>
    /// Rounding keeps a tiny loss in storing or subtracting times from turning 30 minutes into 29.
    /// </summary>
    private static int MinutesLeft() => (int)Math.Round(SpeedUpClock.RemainingSeconds() / 60f);

    private void Stock(int minutes, bool triple, int videos)
    {
        // With 0 minutes the end time is left unwritten, which is the state before any purchase.
        if (minutes > 0) SpeedUpClock.StopTime = _now.AddMinutes(minutes);
        ArchiveController.SpeedUpTriple = triple;
        SettingsStore.SetInt(nameof(ArchiveKeys.SpeedUpVideoTimes), videos);
    }

    /// <summary>
    /// From 350 minutes a purchase adds only 10, reaching the cap of 360, yet the video still
    /// counts. A count of 2 becomes 3 and brings triple speed only if time is still running: with
    /// 60 minutes left it does, with 0 left it stays at double. In the sixth row the count goes
    /// from 3 to 0 while triple stays on.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, 30, false, 1, 2f)]
    [InlineData(60, false, 0, 90, false, 1, 2f)]
    [InlineData(350, false, 1, 360, false, 2, 2f)]
    [InlineData(360, false, 1, 360, false, 2, 2f)]
    [InlineData(60, false, 2, 90, true, 3, 3f)]
    [InlineData(90, true, 3, 120, true, 0, 3f)]
    [InlineData(0, false, 2, 30, false, 3, 2f)]
    public void A_purchase_adds_up_to_thirty_minutes_within_six_hours_and_the_third_while_running_goes_triple(
        int minutesBefore, bool tripleBefore, int videosBefore, int minutesAfter, bool tripleAfter, int videosAfter, float scale)
    {
        Stock(minutesBefore, tripleBefore, videosBefore);

        PourSpeedController.AddSpeedUpTime();

        Assert.Equal(minutesAfter, MinutesLeft());
        Assert.Equal(tripleAfter, ArchiveController.SpeedUpTriple);
        Assert.Equal(videosAfter, ArchiveController.SpeedUpVideoTimes);
        Assert.Equal(scale, Time.timeScale);
    }

    [Fact]
    public void When_the_time_runs_out_during_play_the_next_frame_is_at_normal_speed_and_the_button_offers_the_speed_up()
    {
        Stock(1, triple: true, videos: 3);
        PourSpeedController.EnsureExists();
        // The stored stock takes effect on a frame, so one has to pass before the speed is read.
        Runtime.Tick(Frame);
        Assert.Equal(3f, Time.timeScale);
        Assert.Equal("00:01:00", PourSpeedController.GetButtonTextContent());

        // 61 seconds is just past the one-minute stock, and the single tick after it must be
        // enough to end the speed-up.
        _now = _now.AddSeconds(61);
        Runtime.Tick(Frame);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(ArchiveController.SpeedUpTriple);
        Assert.Equal("Speed up", PourSpeedController.GetButtonTextContent());
        Assert.Equal(0f, PourSpeedController.GetLeftRate());
    }

    [Theory]
    [InlineData(180, 0.5f)]
    [InlineData(360, 1f)]
    [InlineData(100_000, 1f)]
    public void The_share_left_is_the_stock_over_six_hours_and_a_clock_set_back_never_gives_more(int minutes, float rate)
    {
        // 100,000 minutes stands for an end time left far ahead by a clock set back; the share
        // must stop at 1 where a plain division by 360 would give about 278.
        Stock(minutes, false, 0);
        Assert.Equal(rate, PourSpeedController.GetLeftRate(), 3);
        PourSpeedController.AddSpeedUpTime();
        // A purchase on top of such a stock must bring it down to the cap, not extend it.
        Assert.InRange(SpeedUpClock.RemainingSeconds(), 0, PourSpeedController.maxMinutes * 60);
    }

    [Fact]
    public void A_fresh_install_has_no_speed_up()
    {
        Assert.False(PourSpeedController.GetSpeedUpStatus());
        Assert.Equal(0, SpeedUpClock.RemainingSeconds());
    }

    [Theory]
    [InlineData(true, 3f)]
    [InlineData(false, 2f)]
    public void A_board_scene_load_applies_the_stored_speed(bool triple, float scale)
    {
        Stock(45, triple, 0);
        // Attached before the level starts, so that it is in place for the scene load being
        // tested.
        SceneLoadHousekeeping.Attach();
        StartLevel(3);
        Assert.Equal(scale, Time.timeScale);
        Assert.NotNull(PourSpeedController.instance);
    }

    [Fact]
    public void A_board_scene_load_without_speed_up_plays_at_normal_speed_and_drops_a_stale_triple()
    {
        // Both leftovers of an earlier speed-up are set with no time in stock, so the load has to
        // clear them itself.
        Time.timeScale = 3f;
        ArchiveController.SpeedUpTriple = true;
        SceneLoadHousekeeping.Attach();
        StartLevel(3);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ArchiveController.SpeedUpTriple);
    }

    [Fact]
    public void A_damaged_stored_end_reads_as_no_speed_up_and_a_purchase_starts_afresh()
    {
        SettingsStore.SetString(nameof(ArchiveKeys.SpeedUpStopTime), "not a time");

        Assert.False(PourSpeedController.GetSpeedUpStatus());
        PourSpeedController.AddSpeedUpTime();

        // Just 30 minutes, so the unreadable end counts as nothing left; the logged error shows it
        // was not passed over in silence.
        Assert.Equal(30, MinutesLeft());
        Assert.Contains(Errors, e => e.Contains("not a date and time"));
    }

    [Fact]
    public void An_animation_under_the_speed_up_plays_at_normal_speed()
    {
        Time.timeScale = 2f;
        var go = new GameObject("Rig");
        var rig = go.AddComponent<SkeletonRig>();
        rig.Initialize(new RigData("Rig", "body").Add(new RigAnimation("spin", 1f)));
        var track = rig.SetAnimation(0, "spin", true)!;
        go.AddComponent<AnimationSpeedController>();

        Runtime.Tick(Frame);

        // The track runs at the inverse of the game speed: 2 times 0.5 gives 1.
        Assert.Equal(0.5f, track.TimeScale);
    }
}
