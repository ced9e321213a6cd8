/*
 * Sends Back through the input system at different moments of a timed game and checks who answers
 * it: the prompt, the rank page or nobody. Each test opens the timed scene, and StartPlaying takes
 * it past the count down. RepeatModeTime counts down, so an unchanged value means a held clock and
 * a smaller one a running clock. A frame is run after each Back before the result is read.
 */
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat.Entry;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The phone's back button during a timed game asks whether to leave; staying gives play back.</summary>
public class ExitPromptTests : RepeatTestBase
{
    /// <summary>
    /// Looked up on each use, so it finds the prompt of the scene that is open now and holds on to
    /// none from an earlier test.
    /// </summary>
    private static ExitMetion Prompt => GameObject.Find("ExitMetion")!.GetComponent<ExitMetion>()!;

    [Fact]
    public void Back_during_play_shows_the_prompt_and_holds_the_clock_and_keep_playing_gives_play_back()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        InputSystem.Instance.Back();
        Runtime.Tick(Frame);
        Assert.True(Prompt.IsShown);
        Assert.True(Timed.GetQuitBtnClick());
        Assert.Equal("Keep playing", Prompt.No!.text);
        // The time is taken after the prompt is up. A full second of frames must leave it exactly
        // equal, which a clock that merely slowed down would fail.
        float time = Game.RepeatModeTime;
        Runtime.Run(1f, Frame);
        Assert.Equal(time, Game.RepeatModeTime);
        // Sends the name of the No button directly, in place of a tap on it.
        Prompt.BroadCast(ExitMetion.NoName);
        Assert.False(Prompt.IsShown);
        Assert.False(Timed.GetQuitBtnClick());
        Assert.Equal(TimerState.Working, Game.GetTimerState());
    }

    [Fact]
    public void Back_again_on_the_open_prompt_keeps_playing()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        InputSystem.Instance.Back();
        Runtime.Tick(Frame);
        Assert.True(Prompt.IsShown);

        // The second Back must count as keep playing: it closes the prompt, clears the quit flag
        // and sets the timer working again.
        InputSystem.Instance.Back();
        Runtime.Tick(Frame);

        Assert.False(Prompt.IsShown);
        Assert.False(Timed.GetQuitBtnClick());
        Assert.Equal(TimerState.Working, Game.GetTimerState());
        float time = Game.RepeatModeTime;
        Runtime.Run(0.5f, Frame);
        Assert.True(Game.RepeatModeTime < time, "the clock runs again");
    }

    [Fact]
    public void Back_on_the_rank_page_closes_it_without_asking_to_leave()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Timed.rankPage!.Open();
        Runtime.Tick(Frame);
        float time = Game.RepeatModeTime;

        // The open rank page takes this Back for itself. If the press also reached the game, the
        // exit prompt would appear as soon as the page closed.
        InputSystem.Instance.Back();
        Runtime.Tick(Frame);

        Assert.False(Timed.rankPage.IsShown);
        Assert.False(Prompt.IsShown);
        Runtime.Run(0.5f, Frame);
        Assert.True(Game.RepeatModeTime < time, "the clock runs again");
    }

    [Fact]
    public void Back_during_the_count_down_is_ignored_and_leaving_loads_the_home_page()
    {
        // No story is started here, so the home page that the exit loads reports its missing chapter art.
        ExpectErrors();
        CreateSdk();
        OpenTimed();
        // Sent before StartPlaying, so the count down is still on and no prompt may show.
        InputSystem.Instance.Back();
        Runtime.Tick(Frame);
        Assert.False(Prompt.IsShown);
        StartPlaying();
        InputSystem.Instance.Back();
        Runtime.Tick(Frame);
        Prompt.BroadCast(ExitMetion.YesName);
        // Loading the home scene takes effect in a later frame, so the active scene is polled
        // instead of checked once.
        RunUntil(() => SceneManager.GetActiveScene().buildIndex == (int)Scenes.Home, 600);
    }
}
