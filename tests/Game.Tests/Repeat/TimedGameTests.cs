/*
 * Plays the timed game in its own scene and checks rounds, scoring, time and the end. Tests
 * usually call CreateSdk, then OpenTimed, which loads the scene with a seeded random and leaves
 * the count-down running, then StartPlaying, which waits for the game state. SetBoard replaces the
 * deal where a known position is needed, and PourStack taps two tubes and waits for the units to
 * land. Calling Game.Tick hands seconds straight to the clock, which lets a test run it out at
 * once. Settings and mode must be in place before OpenTimed, because the first board is dealt on
 * loading.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Board.Repeat;
using SandSort.Game.Common;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The timed game played in its scene: start and count-down, rounds and deals, bonuses, the clock and the end.</summary>
public class TimedGameTests : RepeatTestBase
{
    [Fact]
    public void The_first_board_has_distinct_unfinished_colours_and_two_empty_tubes_and_waits_for_the_count_down()
    {
        CreateSdk();
        OpenTimed();
        Assert.Equal(StateType.StartState, Timed.CurrentStateType);
        var board = TimedBoard();
        Assert.Equal(RepeatConfig.InitStack, board.Length);
        // Filled tubes hold four units of at least two colours, so none is complete before the
        // first pour.
        Assert.All(board.Take(board.Length - 2), tube => Assert.True(tube.Length == 4 && tube.Distinct().Count() > 1));
        Assert.All(board.TakeLast(2), Assert.Empty);
        // As many colours as filled tubes: a board of six tubes would have four filled ones and
        // four colours.
        Assert.Equal(board.Length - 2, board.SelectMany(t => t).Distinct().Count());
        Assert.Single(Events(StartState.EnterEvent));
        // A collider of zero width cannot be hit, which is how tubes ignore taps during the
        // count-down; once play starts the widths must be positive.
        Assert.Contains(Stacks, tube => tube.GetComponent<BoxCollider2D>()!.size.X == 0);
        float time = Game.RepeatModeTime;
        Runtime.Run(2f, Frame);
        Assert.Equal(time, Game.RepeatModeTime);
        StartPlaying();
        Assert.True(Game.RepeatModeTime < time);
        Assert.All(Stacks, tube => Assert.True(tube.GetComponent<BoxCollider2D>()!.size.X > 0));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Completing_the_first_tube_scores_ends_round_0_and_deals_two_tubes_in_colours_not_on_the_board()
    {
        CreateSdk();
        OpenTimed(seed: 3);
        StartPlaying();
        int tubes = Stacks.Count;
        PlayUntil(() => Game.Score > 0);
        Assert.Equal(1, Game.Score);
        Assert.Equal(StateType.GameState, Timed.CurrentStateType);
        // The completed tube leaves and round 0 deals two, so the board grows by one.
        Assert.Equal(tubes - 1 + 2, Stacks.Count);
        // New tubes are appended, so the first tubes - 1 entries are the survivors and the rest is
        // the new batch.
        var old = SolvableDeal.UnitsOf(Stacks.Take(tubes - 1)).SelectMany(t => t).ToHashSet();
        var dealt = SolvableDeal.UnitsOf(Stacks.Skip(tubes - 1)).SelectMany(t => t).ToList();
        // Two tubes of four units each, both dealt full.
        Assert.Equal(8, dealt.Count);
        Assert.DoesNotContain(dealt, old.Contains);
        // Dealing empties the undo records, so a pour from before the new batch cannot be taken
        // back.
        Assert.Empty(Timed.record_list);
        Assert.Equal(1, Game.Round);
        // Names are renumbered from 1 without a gap after a tube has left and others have joined.
        Assert.Equal(Enumerable.Range(1, Stacks.Count).Select(i => "Stack " + i), Stacks.Select(s => s.name));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A score bonus makes the tube worth 10 instead of 1, and a time bonus adds ten seconds while
    /// the score stays 1.
    /// </summary>
    [Theory]
    [InlineData(PropKinds.Default, 1, 0)]
    [InlineData(PropKinds.ScoreAdd, 10, 0)]
    [InlineData(PropKinds.TimerAdd, 1, 10)]
    public void A_completed_tube_pays_its_bonus_and_flies_away(PropKinds prop, int score, int seconds)
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        SetBoard([9, 9, 9], [1, 9], [1, 1, 1], [], []);
        Stack(1).SetPropKinds(prop);
        var full = Stack(1);
        float time = Game.RepeatModeTime;
        PourStack(Stack(2), Stack(1));
        Assert.Equal(score, Game.Score);
        // The clock runs during the pour, so up to two seconds may be lost: a ten-second bonus
        // must show as 8 to 10.01.
        Assert.InRange(Game.RepeatModeTime - time, seconds - 2, seconds + 0.01f);
        Assert.DoesNotContain(full, Stacks);
        Runtime.Run(0.6f, Frame);
        // The variable still holds a reference; the engine's == reports a destroyed object as
        // equal to null, which Assert.Null would not see.
        Assert.True(full == null, "the completed tube is destroyed once it has faded");
    }

    [Fact]
    public void The_clock_holds_while_the_extra_tube_video_shows_and_a_watched_video_adds_an_empty_tube()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        int tubes = Stacks.Count;
        // Starting the video request pauses the clock at once; the pause lasts until the host's
        // answer arrives.
        Timed.VideoAddStack();
        Assert.True(Timed.videoPause);
        float time = Game.RepeatModeTime;
        Runtime.Run(2f, Frame);
        Assert.Equal(time, Game.RepeatModeTime);
        AnswerVideo(watched: true);
        Runtime.Run(1f, Frame);
        Assert.False(Timed.videoPause);
        Assert.True(Game.RepeatModeTime < time);
        Assert.Equal(tubes + 1, Stacks.Count);
        Assert.Empty(Stacks[^1].bubbles);
        Assert.Equal(1, VideoRequests(RewardChannels.AddStack));
    }

    [Fact]
    public void Time_running_out_ends_the_game_with_the_banner_then_pays_diamonds_by_score_and_keeps_the_best()
    {
        CreateSdk();
        OpenTimed(seed: 5);
        StartPlaying();
        PlayUntil(() => Game.Score > 0);
        RunUntil(() => Timed.CurrentStateType == StateType.GameState, 200);
        // Ticks by exactly the time left, bringing the clock to zero without playing it out.
        Game.Tick(Game.RepeatModeTime);
        Assert.Equal(StateType.EndState, Timed.CurrentStateType);
        Assert.NotNull(GameObject.Find(EndState.TimeUpFx + "(Clone)"));
        Runtime.Run(2.5f, Frame);
        var end = Timed.transform.Find(MainControllerRepeat.EndStateName)!.gameObject.GetComponent<EndState>()!;
        // The score here is far below 41, so the lowest band applies and one diamond is paid.
        Assert.Equal(1, end.paid);
        var file = File.ReadAllText(Path.Combine(Folder, ScoreService.FileName));
        Assert.Contains($"\"heighScore\": {Game.Score}", file);
    }

    [Fact]
    public void A_time_bonus_landing_after_the_clock_ran_out_revives_the_game()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        SetBoard([9, 9, 9], [1, 9], [1, 1, 1], [], []);
        Stack(1).SetPropKinds(PropKinds.TimerAdd);
        // Tapped by hand because PourStack would wait for the landing; the clock has to run out
        // while the units are still in flight.
        Tap(Stack(2));
        Runtime.Run(0.3f, Frame);
        Tap(Stack(1));
        Game.Tick(Game.RepeatModeTime);
        // With a pour under way the timer waits instead of ending the game, since the tube may
        // still bring time.
        Assert.Equal(TimerState.Waiting, Game.GetTimerState());
        Assert.Equal(StateType.GameState, Timed.CurrentStateType);
        RunUntil(() => Timed.flyStacks.Count == 0);
        Assert.NotEqual(StateType.EndState, Timed.CurrentStateType);
        Assert.True(Game.RepeatModeTime > 5);
        RunUntil(() => Timed.CurrentStateType == StateType.GameState, 200);
        // Five tubes minus the completed one leave four, so a higher count shows the deal.
        Assert.True(Stacks.Count > 4, "the next batch was dealt");
    }

    [Fact]
    public void Undo_outside_play_or_with_nothing_recorded_does_nothing_and_a_watched_video_refills_five()
    {
        CreateSdk();
        OpenTimed();
        // The count-down is still on here, and the next call finds no record; neither may log an
        // undo click.
        Timed.Undo();
        StartPlaying();
        Timed.Undo();
        Assert.Empty(Events(LevelAnalytics.UndoStepClick));
        SetBoard([1, 2], [2], [], [], []);
        PourStack(Stack(1), Stack(2));
        Assert.Single(Timed.record_list);
        // With no undos left, the call asks for a video instead of undoing. Watching it sets the
        // count to five but keeps the move on record, so a second call is needed to take it back
        // and leave four.
        Timed.NumUndo = 0;
        Timed.Undo();
        AnswerVideo(watched: true);
        Assert.Equal(5, Timed.NumUndo);
        Assert.Single(Timed.record_list);
        Timed.Undo();
        Assert.Equal(4, Timed.NumUndo);
        Assert.Equal(new[] { 1, 2 }, SolvableDeal.UnitsOf([Stack(1)])[0]);
        Assert.Equal(new[] { 2 }, SolvableDeal.UnitsOf([Stack(2)])[0]);
    }

    /// <summary>
    /// All tubes in the first board are full, so nothing can move. In the second, tube 2 has one
    /// free place but the matching run of three 2s does not fit as a whole, so it does not count.
    /// In the third, a single 2 fits onto the other, and the check passes. The two failed checks
    /// raise one hint each.
    /// </summary>
    [Fact]
    public void The_move_check_counts_only_pours_of_a_whole_top_run()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        int hints = 0;
        GameServices.StartAddStackTip = () => hints++;
        var check = new CheckRepeatStates(Stacks, _ => { });
        SetBoard([1, 2, 2, 2], [3, 4, 4, 2], [5, 6, 7, 8], [6, 5, 8, 7], [3, 3, 1, 1]);
        Assert.False(check.CheckResult());
        SetBoard([1, 2, 2, 2], [3, 4, 2], [5, 6, 7, 8], [6, 5, 8, 7], [3, 3, 1, 1]);
        Assert.False(check.CheckResult());
        SetBoard([1, 1, 2], [3, 4, 2], [5, 6, 7, 8], [6, 5, 8, 7], [3, 3, 1, 1]);
        Assert.True(check.CheckResult());
        Assert.Equal(2, hints);
    }

    [Fact]
    public void The_reward_after_a_timed_game_is_titled_for_the_game_not_for_a_level()
    {
        OpenTimed();
        Assert.Equal("ObtainTitleTimed", SandSort.Game.Story.Dialogs.DialogDiamondObtain.TitleKey());
    }
}

/// <summary>The timed scene in the daily-challenge mode and with a configuration that cannot be dealt.</summary>
public class TimedGameModeTests : RepeatTestBase
{
    [Fact]
    public void In_the_daily_challenge_mode_there_is_no_count_down_the_clock_stands_and_the_extra_tube_is_hidden()
    {
        CreateSdk();
        OpenTimed(mode: PlayingLevelMode.DailyChallengeLike);
        Runtime.Run(0.2f, Frame);
        Assert.Equal(StateType.GameState, Timed.CurrentStateType);
        float time = Game.RepeatModeTime;
        Runtime.Run(2f, Frame);
        Assert.Equal(time, Game.RepeatModeTime);
        Assert.False(Timed.videoAddStack!.gameObject.activeSelf);
        // Completing this tube leaves the score at 0 and lowers the number of tubes still to clear
        // by one.
        SetBoard([9, 9, 9], [1, 9], [1, 1, 1], [], []);
        PourStack(Stack(2), Stack(1));
        Assert.Equal(0, Game.Score);
        Assert.Equal(LevelMode.StackEliminateNum - 1, LevelMode.stackLeft);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_first_board_below_four_tubes_is_refused_with_a_logged_line_and_the_default_is_dealt(int configured)
    {
        CreateSdk();
        // Set before the scene opens, because the first deal reads it then. Three, zero and a
        // negative number all fall back to the default count and log a line naming the setting.
        PlayingConfig.Instance.GetConfig().RepeatInitStack = configured;
        OpenTimed();
        Assert.Equal(RepeatConfig.DefaultInitStack, Stacks.Count);
        Assert.Contains(Errors, line => line.Contains("RepeatInitStack"));
    }
}
