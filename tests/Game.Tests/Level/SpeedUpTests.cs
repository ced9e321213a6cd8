/*
 * Drives the speed-up through a replaced clock, so hours of stock can be tested without waiting.
 * The tests write the stored end time, buy time directly or through the offer page, and then read
 * back the remaining seconds and Time.timeScale. The clock, the archive and the time scale are
 * static, so each test that depends on the stock installs the clock and sets the end time before
 * it acts. Tests that need a page or button also create the SDK and start a level first.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.SpeedUp;

namespace SandSort.Game.Tests.Level;

/// <summary>The pour speed-up: its stock and cap, triple speed on the third purchase, the end, the offer page and the board button.</summary>
public class SpeedUpTests : LevelTestBase
{
    private DateTime _now = DateTime.Now;

    /// <summary>
    /// The lambda reads the field on each call, so assigning _now later moves the game's clock
    /// without installing it again.
    /// </summary>
    private void Clock() => SpeedUpClock.Now = () => _now;

    /// <summary>
    /// Thirty minutes are added to what is left, then cut at 21600 seconds: 60 minutes left gives
    /// 3600 + 1800 = 5400, while 350 + 30 = 380 minutes is cut to 360.
    /// </summary>
    [Theory]
    [InlineData(0, 1800)]
    [InlineData(60, 3600 + 1800)]
    [InlineData(350, 21600)]
    [InlineData(359, 21600)]
    public void A_purchase_adds_thirty_minutes_and_never_more_than_six_hours_in_stock(int minutesLeft, int secondsAfter)
    {
        Clock();
        ArchiveController.SpeedUpStopTime = _now.AddMinutes(minutesLeft);
        PourSpeedController.AddSpeedUpTime();
        Assert.InRange(SpeedUpClock.RemainingSeconds(), secondsAfter - 1, secondsAfter);
        Assert.Equal(2f, Time.timeScale);
    }

    /// <summary>
    /// Starting with the end time at now means an empty stock. Purchases one and two keep the scale
    /// at 2 and the third makes it 3. The fourth wraps the counter from 3 to 0, yet the scale stays
    /// at 3 because the running boost is still triple.
    /// </summary>
    [Fact]
    public void The_third_purchase_while_running_is_triple_and_the_next_sets_the_counter_back()
    {
        Clock();
        ArchiveController.SpeedUpStopTime = _now;
        PourSpeedController.AddSpeedUpTime();
        PourSpeedController.AddSpeedUpTime();
        Assert.Equal(2f, Time.timeScale);
        PourSpeedController.AddSpeedUpTime();
        Assert.Equal((3f, true, 3), (Time.timeScale, ArchiveController.SpeedUpTriple, ArchiveController.SpeedUpVideoTimes));
        PourSpeedController.AddSpeedUpTime();
        Assert.Equal((3f, 0), (Time.timeScale, ArchiveController.SpeedUpVideoTimes));
    }

    [Fact]
    public void When_the_end_time_passes_the_scale_returns_to_1_and_the_button_says_speed_up()
    {
        Clock();
        CreateSdk();
        StartLevel(3);
        // The end is written straight to the archive, with no purchase to apply the speed, so
        // UpdateTimeScale has to be called to raise the scale.
        ArchiveController.SpeedUpStopTime = _now.AddSeconds(90);
        PourSpeedController.UpdateTimeScale();
        Runtime.Tick(Frame);
        Assert.Equal(2f, Time.timeScale);
        Assert.Equal("00:01:30", PourSpeedController.GetButtonTextContent());
        // 91 seconds is one past the 90 in stock, so the following frames see an expired end.
        _now = _now.AddSeconds(91);
        Runtime.Tick(Frame);
        Runtime.Tick(Frame);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal("Speed up", ButtonSpeedUpController.instance!.textSpeedUp!.text);
    }

    [Fact]
    public void The_first_purchase_is_free_and_later_ones_need_a_watched_video()
    {
        Clock();
        CreateSdk();
        StartLevel(3);
        ArchiveController.SpeedUpStopTime = _now;
        var page = SpeedUpPageController.Instance!;
        page.Show();
        page.OnSpeedUpButtonClick();
        // The flag is set once the free purchase is used up, which is why the next showing carries
        // the video icon.
        Assert.True(ArchiveController.FreeSpeedUpCost);
        Assert.InRange(SpeedUpClock.RemainingSeconds(), 1799, 1800);
        page.Show();
        Runtime.Run(0.5f, Frame);
        Assert.True(page.videoIcon!.activeSelf);
        page.OnSpeedUpButtonClick();
        Assert.True(LevelMode.isPause);
        // An abandoned video must lift the pause and leave the stock at 1800 seconds. The page
        // still accepts another click without being shown again.
        AnswerVideo(watched: false);
        Assert.False(LevelMode.isPause);
        Assert.InRange(SpeedUpClock.RemainingSeconds(), 1799, 1800);
        page.OnSpeedUpButtonClick();
        AnswerVideo(watched: true);
        Assert.InRange(SpeedUpClock.RemainingSeconds(), 3599, 3600);
        // The abandoned and the watched video make two requests; the free purchase made none.
        Assert.Equal(2, VideoRequests(SpeedUpPageController.VideoChannel));
    }

    [Fact]
    public void The_board_button_is_absent_on_the_first_level_and_slides_away_on_the_first_tap()
    {
        CreateSdk();
        StartLevel(0);
        Assert.False(ButtonSpeedUpController.instance!.gameObject.activeSelf);
        // The runtime is reset between the two levels, so the SDK has to be created again before
        // the second one starts.
        Runtime.Reset();
        CreateSdk();
        StartLevel(3);
        var button = ButtonSpeedUpController.instance!;
        Assert.True(button.gameObject.activeSelf);
        Tap(Tube(1));
        Runtime.Run(0.5f, Frame);
        Assert.False(button.gameObject.activeSelf);
    }
}
