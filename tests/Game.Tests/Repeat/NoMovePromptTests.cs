using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Repeat.Entry;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Tests.Repeat;

/// <summary>
/// The prompt when no move is left: it holds the clock and the board, then adds a tube by video or ends the game.
/// The game is driven as the loop drives it, so the dialogs it opens finish opening within the test.
/// </summary>
public class NoMovePromptTests : RepeatTestBase
{
    private AddStackMetion Prompt => Timed.addStackMetion!;

    /// <summary>A board with no move at all, checked as after a pour.</summary>
    private void Stuck()
    {
        SetBoard([1, 2, 1, 2], [2, 1, 2, 1], [3, 4, 3, 4], [4, 3, 4, 3], [5, 6, 5, 6]);
        OnLoop(() => Timed.BroadCast(new BaseEvent(BoardEventNames.CheckStatesRun)));
        Runtime.Run(0.5f, Frame);
    }

    [Fact]
    public void With_no_move_left_the_prompt_shows_and_holds_the_clock_and_the_board()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Assert.False(Prompt.IsShown);
        Stuck();
        Assert.True(Prompt.IsShown);
        float time = Game.RepeatModeTime;
        Runtime.Run(1f, Frame);
        Assert.Equal(time, Game.RepeatModeTime);
        Assert.All(Stacks, tube => Assert.Equal(0, tube.GetComponent<BoxCollider2D>()!.size.X));
    }

    [Fact]
    public void Finish_closes_the_prompt_and_ends_the_game()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Stuck();
        OnLoop(() => Prompt.BroadCast(AddStackMetion.GameOverName));
        Runtime.Run(0.5f, Frame);
        Assert.False(Prompt.IsShown);
        Assert.Equal(StateType.EndState, Timed.CurrentStateType);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Add_tube_by_a_watched_video_closes_the_prompt_and_play_goes_on(bool watched)
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Stuck();
        int tubes = Stacks.Count;
        OnLoop(() =>
        {
            Prompt.btnDic[AddStackMetion.AddStackName].onClick.Invoke();
            AnswerVideo(watched);
        });
        Runtime.Run(0.5f, Frame);
        Assert.Equal(!watched, Prompt.IsShown);
        Assert.Equal(watched ? tubes + 1 : tubes, Stacks.Count);
        Assert.Equal(watched ? TimerState.Working : TimerState.Stop, Game.GetTimerState());
        Assert.Equal(StateType.GameState, Timed.CurrentStateType);
    }

    [Fact]
    public void A_button_name_without_a_handler_does_nothing()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Stuck();
        OnLoop(() => Prompt.BroadCast("NoSuchButton"));
        Assert.True(Prompt.IsShown);
    }
}
