/*
 * Plays through the speed-up offer in a running level, from the board button to the page, the
 * video and the purchase. OpenPage presses the button and lets time run, and the tests then click
 * on the page and read the stock from SpeedUpClock. AnswerVideo ends a requested video as watched
 * or not, so the state while it plays can be checked first. The button's own visibility is tested
 * apart from the page.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.SpeedUp;
using SandSort.Game.Services.Toast;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.SpeedUp;

/// <summary>The speed-up offer page and the board's speed-up button in the level scene.</summary>
public sealed class SpeedUpPageTests : LevelTestBase
{
    private static SpeedUpPageController Page => SpeedUpPageController.Instance!;

    private static void OpenPage()
    {
        ButtonSpeedUpController.instance!.OnButtonClick();
        // Gives the page time to open before a test uses it; closing gets the same wait.
        Runtime.Run(0.5f, Frame);
    }

    [Fact]
    public void The_first_purchase_is_free_and_later_ones_need_a_watched_video()
    {
        CreateSdk();
        StartLevel(5);
        OpenPage();
        Assert.False(Page.videoIcon!.activeSelf);

        Page.OnSpeedUpButtonClick();
        Runtime.Run(0.5f, Frame);
        // No video was asked for, yet the stock below has grown, so this purchase was the free
        // one.
        Assert.Equal(0, VideoRequests(SpeedUpPageController.VideoChannel));
        // A range, because the clock keeps running between the purchase and the check.
        Assert.InRange(SpeedUpClock.RemainingSeconds(), 29 * 60, 30 * 60);
        Assert.False(Page.gameObject.activeSelf);
        Assert.Equal("Pouring is faster now!", Toast.Instance!.Content);

        OpenPage();
        Assert.True(Page.videoIcon.activeSelf);
        Page.OnSpeedUpButtonClick();
        // The video is left unanswered; the request itself is what shows that the second purchase
        // is no longer free.
        Assert.Equal(1, VideoRequests(SpeedUpPageController.VideoChannel));
    }

    [Theory]
    [InlineData(true, 60)]
    [InlineData(false, 30)]
    public void The_level_clock_stands_while_the_speed_up_video_plays_and_only_a_watched_one_buys(bool watched, int minutes)
    {
        CreateSdk();
        // Marks the free purchase as used, so the click asks for a video. The next line stocks 30
        // minutes, which is why a watched video gives 60 and a broken-off one leaves 30.
        ArchiveController.FreeSpeedUpCost = true;
        PourSpeedController.AddSpeedUpTime();
        StartLevel(5, PlayingLevelMode.TimeLimit, 4);
        OpenPage();
        var before = LevelMode.timeLeft;

        Page.OnSpeedUpButtonClick();
        Runtime.Run(3f, Frame);
        // Checked before the video is answered: time has run for the scene, but the level clock
        // must not have lost any.
        Assert.True(LevelMode.isPause);
        Assert.Equal(before, LevelMode.timeLeft);

        AnswerVideo(watched);
        Runtime.Run(0.5f, Frame);

        Assert.False(LevelMode.isPause);
        Assert.InRange(SpeedUpClock.RemainingSeconds(), (minutes - 1) * 60, minutes * 60);
        // After an unwatched video the page stays open, so the player can try again.
        Assert.Equal(!watched, Page.gameObject.activeSelf);
    }

    [Fact]
    public void The_page_keeps_the_board_from_taking_taps_until_it_has_gone()
    {
        StartLevel(5);
        OpenPage();
        // A collider of size zero cannot be hit, which is how the tubes are shut off from taps.
        Assert.All(Tubes, tube => Assert.Equal(System.Numerics.Vector2.Zero, tube.GetComponent<BoxCollider2D>()!.size));

        Page.Hide();
        Runtime.Run(0.5f, Frame);

        Assert.False(Page.gameObject.activeSelf);
        // The sizes must come back once the page has gone, or the board would stay dead to taps.
        Assert.All(Tubes, tube => Assert.NotEqual(System.Numerics.Vector2.Zero, tube.GetComponent<BoxCollider2D>()!.size));
    }

    /// <summary>
    /// Levels count from 0 here, so 1 is the second level.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(40, true)]
    public void The_board_button_is_there_from_the_second_level(int level, bool shown)
    {
        StartLevel(level);
        // The button's visibility is read after one frame, not straight after the start.
        Runtime.Tick(Frame);
        Assert.Equal(shown, ButtonSpeedUpController.instance!.gameObject.activeSelf);
    }

    [Fact]
    public void The_first_tap_on_a_tube_of_an_ordinary_level_slides_the_button_away_showing_the_time_until_then()
    {
        // Bought before the level starts, so the button has a countdown to show rather than its
        // offer text.
        PourSpeedController.AddSpeedUpTime();
        StartLevel(5);
        Runtime.Tick(Frame);
        var button = ButtonSpeedUpController.instance!;
        // Accepts 30 or 29 minutes, since a second may already have gone by.
        Assert.Matches(@"^00:(29|30):\d\d$", button.textSpeedUp!.text);

        Tap(Tube(1));
        Runtime.Run(0.5f, Frame);

        Assert.False(button.gameObject.activeSelf);
    }
}
