/*
 * Starts the app once, then rewrites the level prefs and reloads Home so that the page is built
 * for a player at level 11. From there it enters the timed scene and leaves it through the quit
 * dialog, waiting at each change for the scene, the button or the dialog to be ready.
 */
using SandSort.App;
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.States;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Tests.Flow;

namespace SandSort.Game.Tests.Integration;

/// <summary>From the home page into the timed game by taps, and back home through the quit dialog.</summary>
public sealed class TimedFromHomeTests : FlowTestBase
{
    /// <summary>
    /// Relies on each Scenes value being equal to the build index of its scene.
    /// </summary>
    private static void RunUntilSettledIn(Scenes scene) =>
        RunUntil(() => Active.buildIndex == (int)scene && !ScreenFaderController.IsChangeScene, 20 * 60);

    [Fact]
    public void A_player_past_the_opening_level_enters_the_timed_game_from_home_and_quits_back_home()
    {
        StartScene.Load(AppOptions.Parse([]));
        RunUntilSettledIn(Scenes.Home);
        Prefs.Level = 11;
        Prefs.PlayedLevel = 11;
        // Home is already the active scene, so the load is forced to make the page pick up the new
        // prefs.
        ChangeTo(Scenes.Home, forceLoad: true);
        RunUntilSettledIn(Scenes.Home);
        var button = GameObject.Find(HomeSceneBuilder.CanvasName)!.transform.FindDeep(RepeatEntryBuilder.ButtonName)!.gameObject;
        RunUntil(() => button.GetComponent<Button>()!.interactable, 60);
        Assert.Same(button, TapUi(button));
        RunUntilSettledIn(Scenes.GameRepeat);
        // A settled scene may not have reached its playing state yet, so the quit button is left
        // alone until then.
        RunUntil(() => MainControllerRepeat.instance?.CurrentStateType == StateType.GameState, 10 * 60);

        var quit = GameObject.Find(MainControllerRepeat.CanvasName)!.transform.Find(RepeatCanvas.QuitButtonName)!.gameObject;
        Assert.Same(quit, TapUi(quit));
        // Dialogs are keyed by their enum name. A missing key counts as not open yet, so the wait
        // simply goes on.
        RunUntil(() => BelviaDialogCanvasController.DicOpenedDialogs.TryGetValue(nameof(BelviaDialogsName.DialogQuit), out var d) && d.opened
            && !BelviaDialogCanvasController.IsBlocking, 5 * 60);
        var dialog = (DialogQuitController)BelviaDialogCanvasController.DicOpenedDialogs[nameof(BelviaDialogsName.DialogQuit)];
        // The handler is called directly here instead of tapping the button.
        dialog.OnYesBtnClick();
        RunUntilSettledIn(Scenes.Home);
        Assert.Equal(11, Prefs.Level);
    }
}
