/*
 * Checks what the fail and quit prompts do to a running challenge, and how the back key chooses
 * between them. Each test sets the static LevelMode state, opens a prompt through LevelEndDialogs,
 * waits for it, and calls the button handler directly. Results are read from the recorded scene
 * loads, the adverts asked for, the posts to the host and the board's stopped flag. The
 * constructor must have registered the scenes before any button can load one.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Story;

public sealed class LevelPromptTests : StoryTestBase
{
    /// <summary>
    /// Scenes loaded after the constructor subscribed, in order, so a test can compare the whole
    /// list with what it caused.
    /// </summary>
    private readonly List<Scenes> _loaded = new();

    public LevelPromptTests()
    {
        // The scenes get empty builders: these tests care which scene is loaded, not what stands
        // in it.
        foreach (var scene in new[] { Scenes.Home, Scenes.GameLevel, Scenes.GameRepeat })
            SceneManager.Register((int)scene, scene.ToString(), _ => { });
        SceneManager.LoadScene((int)Scenes.GameLevel);
        // Subscribing after the first load keeps the starting GameLevel out of _loaded. In the
        // other order every exact list comparison below would hold one scene too many.
        SceneManager.sceneLoaded += (scene, _) => _loaded.Add((Scenes)scene.buildIndex);
        // The quit test relies on this value: with 11 stored, the exit is reported to the host as
        // level 12.
        Prefs.Level = 11;
        Flow.GuidanceSeed.MarkAllDone();
    }

    /// <summary>
    /// Reads the dialog by its enum name and throws when it has not been opened yet, so call it
    /// after the opening has run.
    /// </summary>
    private static T Dialog<T>(BelviaDialogsName name) where T : BelviaDialogsBase =>
        (T)BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];

    [Fact]
    public void Retrying_a_failed_challenge_keeps_its_mode_refills_its_limits_and_restarts_it()
    {
        LevelMode.playingLevelMode = PlayingLevelMode.StepLimit;
        // No steps are left, as after a real failure, so finding LevelMode.StepLimit afterwards
        // proves that the retry refilled them.
        LevelMode.stepLeft = 0;
        var restarts = 0;
        OnLoop(() => LevelEndDialogs.ShowFail(() => restarts++));
        Seconds(0.5f);

        OnLoop(() => Dialog<DialogFailController>(BelviaDialogsName.DialogFail).OnRetryBtnClick());

        Assert.Equal(PlayingLevelMode.StepLimit, LevelMode.playingLevelMode);
        Assert.Equal(LevelMode.StepLimit, LevelMode.stepLeft);
        Assert.Equal(1, restarts);
        Assert.Equal(["interstitial_retry_level"], Adverts.Interstitials);
        Assert.False(Dialog<DialogFailController>(BelviaDialogsName.DialogFail).IsShown);
    }

    [Fact]
    public void Retrying_without_a_restart_from_the_caller_reloads_the_challenge_scene()
    {
        LevelMode.playingLevelMode = PlayingLevelMode.TimeLimit;
        // With no restart callback, the retry has to load a scene itself. The mode is a challenge,
        // so GameLevel is expected, not GameRepeat.
        OnLoop(() => LevelEndDialogs.ShowFail());
        Seconds(0.5f);

        OnLoop(() => Dialog<DialogFailController>(BelviaDialogsName.DialogFail).OnRetryBtnClick());
        Seconds(0.2f);

        Assert.Equal([Scenes.GameLevel], _loaded);
        Assert.False(BelviaDialogCanvasController.Instance.overlay!.gameObject.activeSelf);
    }

    [Fact]
    public void A_restart_given_to_one_opening_is_not_used_by_the_next()
    {
        var restarts = 0;
        OnLoop(() => LevelEndDialogs.ShowFail(() => restarts++));
        Seconds(0.5f);
        OnLoop(() => Dialog<DialogFailController>(BelviaDialogsName.DialogFail).OnRetryBtnClick());

        // This second opening passes no restart. Had the first callback been kept, restarts would
        // reach 2 and no scene load would be recorded.
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialogFail(); });
        Seconds(0.5f);
        OnLoop(() => Dialog<DialogFailController>(BelviaDialogsName.DialogFail).OnRetryBtnClick());
        Seconds(0.2f);

        Assert.Equal(1, restarts);
        Assert.Equal([Scenes.GameLevel], _loaded);
    }

    [Fact]
    public void Going_home_after_a_fail_leaves_the_challenge()
    {
        LevelMode.playingLevelMode = PlayingLevelMode.TimeLimit;
        OnLoop(() => LevelEndDialogs.ShowFail());
        Seconds(0.5f);

        OnLoop(() => Dialog<DialogFailController>(BelviaDialogsName.DialogFail).OnBackHomeBtnClick());
        Seconds(2f);

        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        Assert.Equal([Scenes.Home], _loaded);
        Assert.Equal(["interstitial_back_home"], Adverts.Interstitials);
    }

    [Fact]
    public void Quitting_reports_the_exit_ends_the_challenge_and_goes_home()
    {
        LevelMode.playingLevelMode = PlayingLevelMode.MultiStacks;
        OnLoop(() => LevelEndDialogs.ShowQuit());
        Seconds(0.5f);

        OnLoop(() => Dialog<DialogQuitController>(BelviaDialogsName.DialogQuit).OnYesBtnClick());
        Seconds(2f);

        Assert.Equal(12, Assert.Single(Host.PostsOf(SdkMethod.ExitLevel))[0]);
        Assert.Equal(PlayingLevelMode.Default, LevelMode.playingLevelMode);
        Assert.Equal([Scenes.Home], _loaded);
        Assert.Equal(["interstitial_back_home"], Adverts.Interstitials);
    }

    [Fact]
    public void Staying_closes_the_quit_prompt_and_gives_the_board_back()
    {
        LevelMode.playingLevelMode = PlayingLevelMode.StepLimit;
        OnLoop(() => LevelEndDialogs.ShowQuit());
        Seconds(0.5f);
        Assert.True(StackClickableManager.IsPlayStopped);

        OnLoop(() => Dialog<DialogQuitController>(BelviaDialogsName.DialogQuit).OnNoBtnClick());

        // Checked without any wait: the answer has to release the board at once, while the mode
        // stays as it was and neither an exit nor an advert is sent.
        Assert.False(StackClickableManager.IsPlayStopped);
        Assert.Equal(PlayingLevelMode.StepLimit, LevelMode.playingLevelMode);
        Assert.Empty(Host.PostsOf(SdkMethod.ExitLevel));
        Assert.Empty(Adverts.Interstitials);
    }

    [Fact]
    public void The_back_key_asks_to_quit_unless_a_dialog_is_already_up()
    {
        // The back key does nothing here by itself; this component has to exist to react to
        // InputSystem.Back.
        new GameObject("BackBtn").AddComponent<BackButtonController>();
        OnLoop(() => LevelEndDialogs.ShowFail());
        Seconds(0.5f);

        InputSystem.Instance.Back();
        Seconds(0.5f);
        // The key is looked up instead of IsShown because the quit dialog has never been opened in
        // this test, and Dialog would throw on the missing entry.
        Assert.False(BelviaDialogCanvasController.DicOpenedDialogs.ContainsKey(nameof(BelviaDialogsName.DialogQuit)));

        // With the fail prompt closed, the same key press must now open the quit prompt, which
        // shows that the open dialog was what held it back.
        BelviaDialogCanvasController.CloseDialog(BelviaDialogsName.DialogFail, withCallback: false);
        InputSystem.Instance.Back();
        Seconds(0.5f);
        Assert.True(Dialog<DialogQuitController>(BelviaDialogsName.DialogQuit).IsShown);
    }

    [Fact]
    public void The_back_key_closes_the_quit_prompt_to_keep_playing_but_leaves_a_failed_level_to_be_answered()
    {
        new GameObject("BackBtn").AddComponent<BackButtonController>();
        OnLoop(() => LevelEndDialogs.ShowQuit());
        Seconds(0.5f);

        InputSystem.Instance.Back();
        Seconds(0.5f);
        Assert.False(Dialog<DialogQuitController>(BelviaDialogsName.DialogQuit).IsShown);
        Assert.False(StackClickableManager.IsPlayStopped);

        OnLoop(() => LevelEndDialogs.ShowFail());
        Seconds(0.5f);
        InputSystem.Instance.Back();
        Seconds(0.5f);
        Assert.True(Dialog<DialogFailController>(BelviaDialogsName.DialogFail).IsShown);
        // The quit prompt was opened earlier in this test, so its entry exists and IsShown can be
        // read.
        Assert.False(Dialog<DialogQuitController>(BelviaDialogsName.DialogQuit).IsShown);
    }
}
