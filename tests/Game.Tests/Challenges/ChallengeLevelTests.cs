/*
 * Plays challenges on the real level scene and checks how they end: by a win, by leaving, or by a
 * fail and a retry. StartChallenge sets the player's level, selects the challenge and opens the
 * scene; after that, tests drive the board, the exit button or the dialogs. The mode, steps, time
 * and pause flag are static values in LevelMode, so they outlive a scene and the tests check that
 * they are put back. Waits for dialogs go through RunUntilLoaded, because their templates are
 * built on worker threads and take real time.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Tests.Level;

namespace SandSort.Game.Tests.Challenges;

/// <summary>Challenges on the level board: the reward of a win, the way out through the exit dialog, and the retry after a fail.</summary>
public sealed class ChallengeLevelTests : LevelTestBase
{
    /// <summary>
    /// The ordinary level the player stands at; a challenge must not move it.
    /// </summary>
    private const int Level = 14;

    private static MainController2 StartChallenge(int index)
    {
        Prefs.PlayedLevel = Level;
        Prefs.Level = Level;
        // Select has to come first, since the next line reads the mode it sets.
        ChallengePlay.Select(index);
        return OpenLevelScene(LevelMode.playingLevelMode, index);
    }

    private static T Dialog<T>(BelviaDialogsName name) where T : BelviaDialogsBase =>
        (T)BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];

    private static bool IsOpen(BelviaDialogsName name) =>
        BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(name.ToString(), out var d) && d.opened;

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, giving dialog templates built on workers up to a minute (a bound
    /// for a broken run only: a busy machine can take seconds to draw them).
    /// </summary>
    private static void RunUntilLoaded(Func<bool> done)
    {
        // Measures real time and not game time, because the workers do not follow the game's
        // frames.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "condition not reached within a minute; open: "
                + string.Join(", ", BelviaDialogCanvasController.DicOpenedDialogs.Where(d => d.Value.opened).Select(d => d.Key))
                + $"; blocking {BelviaDialogCanvasController.IsBlocking}; won {MainController2.instance?.isCompleted}");
            Runtime.Tick(Frame);
            // Gives the workers processor time between frames.
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Looked up afresh at each use, so it belongs to the scene that is loaded now.
    /// </summary>
    private static ChallengeExitBtnController ExitButton =>
        MainController2.CanvasChild(ChallengeExitBuilder.ButtonName)!.GetComponent<ChallengeExitBtnController>()!;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(7, 5)]
    public void A_won_challenge_pays_its_reward_once_and_the_next_level_is_an_ordinary_one(int index, int diamonds)
    {
        // The SDK is set up without a reward video, and the claim below pays the plain amount.
        CreateSdk(AdAppear.Hide, rewardVideo: false);
        var before = BelviaArchive.DiamondAmount;
        StartChallenge(index);

        PlaySolution();
        // An open dialog may still be blocking input, so the claim waits for both conditions.
        RunUntilLoaded(() => IsOpen(BelviaDialogsName.DialogMultipleDiamond) && !BelviaDialogCanvasController.IsBlocking);
        var reward = Dialog<DialogMultipleDiamondController>(BelviaDialogsName.DialogMultipleDiamond);
        Assert.Equal(diamonds, reward.diamondAmount);
        reward.OnClaimBtnClick();
        RunUntilLoaded(() => IsOpen(BelviaDialogsName.DialogDiamondObtain));
        Runtime.Run(2f, Frame);

        Assert.Equal(before + diamonds, BelviaArchive.DiamondAmount);
        // The win leaves the level at 14 and sets the mode back to Default, so the next board is
        // an ordinary level.
        Assert.Equal(Level, Prefs.Level);
        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        Assert.Single(Events(LevelAnalytics.CompleteChallengeLevel));
        // Asks for the win dialog a second time. The amount must stay at the first payment, for
        // example 3 more than before for index 3.
        Controller.ShowCompleteDialog(fail: false);
        Runtime.Run(1f, Frame);
        Assert.Equal(before + diamonds, BelviaArchive.DiamondAmount);
    }

    [Theory]
    [InlineData(PlayingLevelMode.Default, false)]
    [InlineData(PlayingLevelMode.TimeLimit, true)]
    [InlineData(PlayingLevelMode.MultiStacks, true)]
    public void The_exit_button_stands_in_for_the_back_button_only_in_a_challenge(PlayingLevelMode mode, bool challenge)
    {
        // IndexOf gives the first challenge with the mode, which is enough here because only the
        // mode matters to the buttons.
        if (mode == PlayingLevelMode.Default) StartLevel(Level);
        else StartChallenge(Array.IndexOf(LevelMode.PlayingLevelModeList, mode));
        Runtime.Tick(Frame);

        Assert.Equal(challenge, ExitButton.gameObject.activeSelf);
        Assert.Equal(!challenge, MainController2.CanvasChild(ChallengeExitBuilder.BackButtonName)!.activeSelf);
        Assert.Equal("Exit", ExitButton.textBtn!.text);
    }

    [Fact]
    public void The_exit_dialog_holds_the_clock_and_the_board_and_staying_lets_both_go_on()
    {
        StartChallenge(4);
        Runtime.Run(2f, Frame);
        ExitButton.OnButtonClick();
        var dialog = ExitButton.exitDialog!;
        // Taken after the click, so it is the value at which the clock should stand still.
        var held = LevelMode.timeLeft;

        Runtime.Run(5f, Frame);
        Assert.True(dialog.gameObject.activeSelf);
        // Compared exactly: five seconds of frames must not take anything off the clock.
        Assert.Equal(held, LevelMode.timeLeft);
        Assert.Equal("Leave the challenge?", dialog.textTitle!.text);

        dialog.Close();
        Runtime.Run(1f, Frame);
        // One second has run since closing, with a tenth of a second allowed either way for frame
        // steps.
        Assert.InRange(LevelMode.timeLeft, held - 1.1f, held - 0.9f);
        Assert.Equal(PlayingLevelMode.TimeLimit, LevelMode.playingLevelMode);
    }

    [Fact]
    public void In_a_challenge_the_phone_s_back_button_opens_the_exit_dialog_and_closes_it_again()
    {
        StartChallenge(1);
        Runtime.Tick(Frame);
        var dialog = ExitButton.exitDialog!;

        InputSystem.Instance.Back();
        Runtime.Run(0.3f, Frame);
        Assert.True(dialog.gameObject.activeSelf);
        Assert.False(IsOpen(BelviaDialogsName.DialogQuit));

        // The same key closes the dialog that it opened, and the pause has to end with it.
        InputSystem.Instance.Back();
        Runtime.Run(0.3f, Frame);
        Assert.False(dialog.gameObject.activeSelf);
        Assert.False(LevelMode.isPause);
    }

    [Fact]
    public void Leaving_through_the_exit_dialog_ends_the_challenge_reports_it_and_goes_home()
    {
        // No story is started here, so the home page that the exit loads reports its missing chapter art.
        ExpectErrors();
        StartChallenge(2);
        // Set to a value of its own, so that the return to the full step limit shows.
        LevelMode.stepLeft = 7;
        ExitButton.OnButtonClick();

        ExitButton.exitDialog!.Exit();
        Runtime.Run(3f, Frame);

        Assert.Equal(Scenes.Home, (Scenes)SceneManager.GetActiveScene().buildIndex);
        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        Assert.Equal(LevelMode.StepLimit, LevelMode.stepLeft);
        Assert.Single(Events(ChallengeExitDialogController.LeaveEvent));
    }

    [Fact]
    public void Retrying_a_failed_challenge_starts_it_again_without_the_extra_tubes_and_reports_the_start()
    {
        CreateSdk(AdAppear.Hide, rewardVideo: false);
        // Kept so that the wait below can tell the reloaded scene's controller from this one.
        var first = StartChallenge(4);
        ArchiveController.StackAddNum = 1;
        // Leaves only a few frames on the clock, so the challenge fails by itself almost at once.
        LevelMode.timeLeft = 0.05f;
        RunUntilLoaded(() => IsOpen(BelviaDialogsName.DialogFail) && !BelviaDialogCanvasController.IsBlocking);

        Dialog<DialogFailController>(BelviaDialogsName.DialogFail).OnRetryBtnClick();
        var again = RunUntilReloaded(first);

        Assert.NotSame(first, again);
        Assert.Equal(PlayingLevelMode.TimeLimit, LevelMode.playingLevelMode);
        Assert.Equal(4, LevelMode.playingSpecialLevel);
        Assert.Equal(0, ArchiveController.StackAddNum);
        // One event in all: StartChallenge selects the challenge directly, and the retry is what
        // reports a start.
        Assert.Single(Events(ChallengePlay.EnterEvent));
        // The clock must be full again, less up to two seconds that may have run since the reload.
        Assert.InRange(LevelMode.timeLeft, LevelMode.TimeLimit - 2f, LevelMode.TimeLimit);
    }
}
