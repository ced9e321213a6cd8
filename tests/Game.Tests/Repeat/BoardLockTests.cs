using SandSort.Engine;
using SandSort.Game.Modes.Repeat.Entry;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Repeat;

/// <summary>The timed scene's watched prompts lock the board while one shows, and release it only while the game runs.</summary>
public class BoardLockTests : RepeatTestBase
{
    private static ExitMetion ExitPrompt => GameObject.Find("ExitMetion")!.GetComponent<ExitMetion>()!;

    private static bool TubesTakeTaps => Stacks.All(tube => tube.GetComponent<BoxCollider2D>()!.size != System.Numerics.Vector2.Zero);

    [Fact]
    public void A_shown_prompt_locks_the_board_and_hiding_it_gives_the_taps_back()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        Assert.False(StackClickableManager.IsPlayStopped);

        ExitPrompt.Show();
        Runtime.Tick(Frame);
        Assert.True(StackClickableManager.IsPlayStopped);
        Assert.False(TubesTakeTaps);

        ExitPrompt.Close();
        Runtime.Tick(Frame);
        Assert.False(StackClickableManager.IsPlayStopped);
        Assert.True(TubesTakeTaps);
    }

    [Fact]
    public void A_dialog_still_open_keeps_the_board_locked_when_a_prompt_closes()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        StackClickableManager.StopPlay();
        ExitPrompt.Show();
        Runtime.Tick(Frame);

        ExitPrompt.Close();
        Runtime.Tick(Frame);

        Assert.True(StackClickableManager.IsPlayStopped);
        StackClickableManager.AllowPlay();
        Assert.False(StackClickableManager.IsPlayStopped);
    }

    [Fact]
    public void A_prompt_closed_after_the_game_ended_does_not_give_the_ended_board_its_taps_back()
    {
        CreateSdk();
        OpenTimed();
        StartPlaying();
        ExitPrompt.Show();
        Runtime.Tick(Frame);
        // Ended as the loop ends it, so that the result dialog it opens is made on the loop in a later frame, never
        // on a worker while this test (or the next one) looks through the scene.
        RunUntil(() =>
        {
            OnLoop(Timed.End);
            return !Timed.InGameState;
        }, 600);
        Runtime.Tick(Frame);

        ExitPrompt.Close();
        Runtime.Tick(Frame);

        Assert.False(Timed.InGameState);
        Assert.False(TubesTakeTaps);
    }
}
