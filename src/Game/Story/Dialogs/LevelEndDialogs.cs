namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// How a board scene ends a level: the reward sequence after a win, the fail prompt after a lost challenge,
/// and the quit prompt of the back button. Each opens through the dialog canvas and returns at once.
/// </summary>
public static class LevelEndDialogs
{
    /// <summary>The reward dialog for <paramref name="diamonds"/>, then the obtained dialog; its next button runs <paramref name="next"/> or loads the next level.</summary>
    public static void ShowWin(int diamonds, Action? next = null) => BelviaDialogCanvasController.ShowDiamondDialogs(diamonds, next);

    /// <summary>
    /// The fail prompt. Its retry refills the challenge's limits and runs <paramref name="restartChallenge"/>
    /// (by default the challenge's scene is loaded again without the fade); its home button leaves the challenge.
    /// </summary>
    public static void ShowFail(Action? restartChallenge = null) =>
        _ = BelviaDialogCanvasController.OpenDialog(BelviaDialogsName.DialogFail,
            onDialogLoaded: dialog => (dialog as DialogFailController)?.SetContent(restartChallenge));

    public static void ShowQuit() => _ = BelviaDialogCanvasController.OpenDialogQuit();
}
