/*
 * Builds the timed game's entry button on a bare canvas and checks its caption, its lock and where
 * a press leads. Button() sets the clock, the level and the day's entry count first, then builds
 * the button and runs one frame, so that frame already sees the prepared state. The clock delegate
 * reads the _now field on each call, so a test that moves _now also moves the time for a button
 * already built, and a further tick shows the effect. The last two tests register the scenes as
 * well, because there a press has to load the timed game.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.Repeat.Entry;
using SandSort.Game.SceneBuilders;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The timed game's entry button: free entries per day, the count-down to midnight, the paid entry and the lock.</summary>
public class RepeatEntryTests : RepeatTestBase
{
    /// <summary>
    /// Ten seconds before midnight, so adding a few seconds either stays on 10 May or crosses into
    /// 11 May.
    /// </summary>
    private DateTime _now = new(2026, 5, 10, 23, 59, 50);

    private RepeatBtnState Button(int level = 20, int entriesToday = 0)
    {
        RepeatClock.Now = () => _now;
        // The stored level is one below the level a test names: level 10 is saved as 9.
        Prefs.Level = level - 1;
        var service = new ScoreService();
        service.InitScore();
        for (int i = 0; i < entriesToday; i++) service.EnterAdd();
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        var button = RepeatEntryBuilder.Build(canvas.transform);
        Runtime.Tick(Frame);
        return button;
    }

    private string Caption(RepeatBtnState button) => button.text1!.text;

    [Theory]
    [InlineData(0, false, "Daily")]
    [InlineData(2, false, "Daily")]
    [InlineData(3, true, "00:00:09")]
    [InlineData(7, true, "00:00:09")]
    public void Free_entries_last_for_the_configured_count_then_the_button_counts_down_to_midnight(int entries, bool usedUp, string caption)
    {
        var button = Button(entriesToday: entries);
        // 23:59:51 leaves nine seconds to midnight, hence "00:00:09" for a used-up button.
        _now = _now.AddSeconds(1);
        Runtime.Tick(Frame);
        Assert.Equal(usedUp, button.noPlayCount);
        Assert.Equal(caption, Caption(button));
        Assert.True(button.FreeEntriesLeft >= 0);
    }

    [Fact]
    public void When_midnight_passes_the_record_rolls_over_and_the_free_entries_come_back()
    {
        var button = Button(entriesToday: 3);
        Assert.True(button.noPlayCount);
        // 23:59:50 plus 15 seconds is 00:00:05 on 11 May, so the three counted entries belong to
        // the day before.
        _now = _now.AddSeconds(15);
        Runtime.Tick(Frame);
        Runtime.Tick(Frame);
        Assert.False(button.noPlayCount);
        Assert.Equal("Daily", Caption(button));
        Assert.Equal(3, button.FreeEntriesLeft);
    }

    [Fact]
    public void A_clock_set_back_a_day_gives_no_extra_free_entries_and_no_negative_count()
    {
        var button = Button(entriesToday: 3);
        // The clock now reads 18:59:50 on 9 May while the record is dated 10 May. The later date
        // still counts as today, so the three entries stand and nothing is given back.
        _now = _now.AddDays(-1).AddHours(-5);
        Runtime.Tick(Frame);
        Runtime.Tick(Frame);
        Assert.True(button.noPlayCount);
        Assert.Equal(0, button.FreeEntriesLeft);
        Assert.Matches(@"^\d\d:\d\d:\d\d$", Caption(button));
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, true)]
    public void Below_the_opening_level_the_button_is_greyed_and_names_the_level(int level, bool open)
    {
        var button = Button(level);
        Assert.Equal(open, button.clickAble);
        Assert.Equal(open, button.repeatBtn!.interactable);
        Assert.Equal(open ? "Daily" : "Unlocks at level 10", Caption(button));
    }

    [Fact]
    public void A_free_entry_opens_the_timed_game()
    {
        CreateSdk();
        GameScenes.RegisterAll();
        var button = Button();
        button.EnterRepeatMode();
        RunUntil(() => MainControllerRepeat.instance != null, 600);
        Assert.Single(Events(RepeatBtnState.EnterEvent));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_free_entries_used_up_an_entry_needs_a_watched_video(bool watched)
    {
        CreateSdk();
        GameScenes.RegisterAll();
        var button = Button(entriesToday: 3);
        button.EnterRepeatMode();
        Assert.Equal(1, VideoRequests(RepeatBtnState.VideoChannel));
        AnswerVideo(watched);
        Runtime.Run(2f, Frame);
        // One check serves both cases: a refused video must leave no timed controller even after
        // two seconds, a watched one must have opened the scene.
        Assert.Equal(watched, MainControllerRepeat.instance != null);
    }
}
