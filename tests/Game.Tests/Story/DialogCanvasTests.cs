/*
 * Covers the canvas that opens, closes and stacks the story dialogs, together with the shared
 * state it controls: the dark overlay, the input blocker and the stop on the board. Most tests
 * replace the real templates with TestDialog, registered under existing dialog names, so only the
 * canvas logic and the opening animation are in play. Opening is asynchronous, so tests start it
 * on the loop and run simulated time before checking. Closing takes effect at once, except when a
 * scene change is announced.
 */
using SandSort.Engine;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Tests.Story;

public sealed class DialogCanvasTests : StoryTestBase
{
    /// <summary>
    /// The names serve as keys for the test dialogs here. Two scale dialogs are needed to show that
    /// the overlay waits for the last one, and one fading dialog shows the other way of opening.
    /// </summary>
    private const BelviaDialogsName ScaleDialog = BelviaDialogsName.BelviaDialogChest;
    private const BelviaDialogsName OtherScaleDialog = BelviaDialogsName.BelviaDialogDiamondLess;
    private const BelviaDialogsName FadeDialog = BelviaDialogsName.DialogMenu;

    public DialogCanvasTests()
    {
        TestDialogs.Register(ScaleDialog);
        TestDialogs.Register(OtherScaleDialog);
        TestDialogs.Register(FadeDialog, TweenType.Fade);
    }

    private static GameObject Overlay => BelviaDialogCanvasController.Instance.overlay!.gameObject;

    /// <summary>
    /// Reads the dialog from the canvas's dictionary. Closed dialogs stay in it, so this also works
    /// after closing, but a name that was never opened throws.
    /// </summary>
    private static TestDialog Dialog(BelviaDialogsName name) => (TestDialog)BelviaDialogCanvasController.DicOpenedDialogs[name.ToString()];

    [Fact]
    public void Opening_an_open_dialog_shows_it_once_and_drops_the_second_calls_callbacks()
    {
        var opened = new List<string>();
        var closed = new List<string>();
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog, () => opened.Add("first"), () => closed.Add("first")); });
        // The second call arrives while the first is still opening, the third once the dialog is
        // fully shown. Both must be ignored together with their callbacks.
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog, () => opened.Add("second"), () => closed.Add("second")); });
        Seconds(0.5f);
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog, () => opened.Add("third"), () => closed.Add("third")); });
        Seconds(0.5f);

        BelviaDialogCanvasController.CloseDialog(ScaleDialog);

        Assert.Equal(["first"], opened);
        Assert.Equal(["first"], closed);
        Assert.Equal(1, Dialog(ScaleDialog).shownCount);
        // Inactive objects are included because the dialog is closed by now and a duplicate could
        // otherwise go unnoticed.
        Assert.Single(BelviaDialogCanvasController.Instance.GetComponentsInChildren<TestDialog>(includeInactive: true));
    }

    [Fact]
    public void A_dialog_opens_with_a_scale_in_real_time_and_then_runs_its_opened_callback()
    {
        var openedAt = -1f;
        // With game time stopped, the animation can finish only if it runs on unscaled time.
        Time.timeScale = 0f;
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog, () => openedAt = Time.unscaledTime); });
        Frames(2);
        var dialog = Dialog(ScaleDialog).transform;
        // Two frames in, the dialog is still growing and input must be blocked.
        Assert.True(dialog.localScale.X < 1f);
        Assert.True(BelviaDialogCanvasController.IsBlocking);

        Seconds(0.5f);

        // The callback has to wait for the whole scale animation; the extra 0.1 seconds allows for
        // frames. The time is compared with the bare duration, so the unscaled clock must start
        // near zero.
        Assert.InRange(openedAt, BelviaDialogsBase.ScaleDuration, BelviaDialogsBase.ScaleDuration + 0.1f);
        Assert.Equal(1f, dialog.localScale.X, 3);
        Assert.False(BelviaDialogCanvasController.IsBlocking);
    }

    [Fact]
    public void Closing_without_callbacks_discards_them_for_good()
    {
        var closed = 0;
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog, onClosed: () => closed++); });
        Seconds(0.5f);

        // Without callbacks, both the one given here and the one stored at opening are dropped.
        // Reopening and closing normally then proves that the stored one was not kept for later: a
        // leftover would raise the count to 1.
        BelviaDialogCanvasController.CloseDialog(ScaleDialog, () => closed++, withCallback: false);
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog); });
        Seconds(0.5f);
        BelviaDialogCanvasController.CloseDialog(ScaleDialog);

        Assert.Equal(0, closed);
        Assert.False(Dialog(ScaleDialog).IsShown);
    }

    [Fact]
    public void Closing_a_dialog_that_is_not_shown_does_nothing()
    {
        var ran = false;
        // The first attempt comes before the dialog was ever opened, the second after it was
        // opened and closed. In neither case may the callback run.
        BelviaDialogCanvasController.CloseDialog(ScaleDialog, () => ran = true);
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog); });
        Seconds(0.5f);
        BelviaDialogCanvasController.CloseDialog(ScaleDialog);

        BelviaDialogCanvasController.CloseDialog(ScaleDialog, () => ran = true);

        Assert.False(ran);
    }

    [Fact]
    public void The_overlay_stays_until_the_last_scale_dialog_closes_and_then_the_board_takes_taps()
    {
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog); });
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(OtherScaleDialog); });
        Seconds(0.5f);
        Assert.True(Overlay.activeSelf);
        Assert.True(StackClickableManager.IsPlayStopped);

        // One scale dialog is still open, so the overlay and the stop on the board must both
        // remain.
        BelviaDialogCanvasController.CloseDialog(ScaleDialog);
        Assert.True(Overlay.activeSelf);
        Assert.True(StackClickableManager.IsPlayStopped);

        BelviaDialogCanvasController.CloseDialog(OtherScaleDialog);
        Assert.False(Overlay.activeSelf);
        Assert.False(StackClickableManager.IsPlayStopped);
    }

    [Fact]
    public void A_fading_dialog_never_shows_the_overlay_but_still_locks_the_board()
    {
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(FadeDialog); });
        Frames(3);
        // Three frames in, the fade is under way; this shows that the dialog does not simply
        // appear.
        Assert.True(Dialog(FadeDialog).canvasGroup!.alpha < 1f);
        Seconds(0.3f);

        Assert.False(Overlay.activeSelf);
        Assert.Equal(1f, Dialog(FadeDialog).canvasGroup!.alpha);
        // The board lock does not depend on the overlay: any open dialog here stops play, even one
        // that shows no overlay.
        Assert.True(StackClickableManager.IsPlayStopped);

        BelviaDialogCanvasController.CloseDialog(FadeDialog);
        Assert.False(StackClickableManager.IsPlayStopped);
    }

    [Fact]
    public void A_dialog_closed_for_a_scene_change_checks_the_overlay_once_the_new_scene_is_active()
    {
        SceneManager.Register(1, "First", _ => { });
        SceneManager.Register(2, "Second", _ => new GameObject("Marker"));
        SceneManager.LoadScene(1);
        OnLoop(() => { _ = BelviaDialogCanvasController.OpenDialog(ScaleDialog); });
        Seconds(0.5f);
        var overlayWhenSceneChanged = false;
        // The overlay is read inside the event, since after the load it is already hidden. True
        // here means it lasted until the new scene became active.
        SceneManager.activeSceneChanged += (_, _) => overlayWhenSceneChanged = Overlay.activeSelf;

        // Announcing the scene change puts off hiding the overlay and freeing the board, so the
        // old scene cannot be tapped while the next one loads.
        Dialog(ScaleDialog).OnClose(true, isChangeScene: true);
        var load = SceneManager.LoadSceneAsync(2);
        Assert.True(Overlay.activeSelf);
        Assert.True(StackClickableManager.IsPlayStopped);
        RunUntil(() => load.isDone);

        Assert.True(overlayWhenSceneChanged);
        Assert.False(Overlay.activeSelf);
        Assert.False(StackClickableManager.IsPlayStopped);
        // The canvas must outlive the old scene, or nothing would be left to hide the overlay.
        Assert.True(BelviaDialogCanvasController.Instance.gameObject.scene!.name == "DontDestroyOnLoad");
    }

    [Fact]
    public async Task A_dialog_whose_template_cannot_be_loaded_stays_closed_with_a_logged_error()
    {
        // The template factory throws when the dialog is opened, which imitates missing art.
        AssetLoader.Register<Template>(BelviaDialogsName.DialogShopView.ToString(), () => throw new IOException("the shop art is missing"));
        var opened = false;

        var open = OnLoop(() => BelviaDialogCanvasController.OpenDialogShopView(() => opened = true));
        Seconds(0.5f);

        // The failure must end in a finished task with a null result, not a faulted one. Checking
        // completion first also means the await below cannot hang.
        Assert.True(open.IsCompletedSuccessfully);
        Assert.Null(await open);
        Assert.False(opened);
        Assert.Contains(Errors, e => e.Contains("DialogShopView stays closed") && e.Contains("the shop art is missing"));
        Assert.False(BelviaDialogCanvasController.Instance.overlay!.gameObject.activeSelf);
        // A failed opening must not leave the blocker on, or the player could tap nothing.
        Assert.False(BelviaDialogCanvasController.IsBlocking);
    }

    [Fact]
    public void The_diamond_dialogs_follow_each_other()
    {
        OnLoop(() => BelviaDialogCanvasController.ShowDiamondDialogs(1, null));
        Seconds(0.5f);
        var reward = BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogMultipleDiamond)];
        Assert.True(reward.IsShown);

        // Claiming closes the reward dialog and opens the next one, so it runs on the loop like
        // any other opening.
        OnLoop(((DialogMultipleDiamondController)reward).OnClaimBtnClick);
        Seconds(0.5f);

        var obtained = BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogDiamondObtain)];
        Assert.False(reward.IsShown);
        Assert.True(obtained.IsShown && obtained.opened);
        // The overlay has to be on again, or still on, once the second dialog has taken over from
        // the first.
        Assert.True(Overlay.activeSelf);
    }
}
