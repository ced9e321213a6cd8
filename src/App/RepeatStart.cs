using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.App;

/// <summary>
/// "--mode Repeat": the game starts as usual (loading, story, services) and, as soon as the start-up hands
/// over to its first scene, the timed game is opened in its place. A development and QA shortcut.
/// </summary>
public static class RepeatStart
{
    public const string ModeName = "Repeat";

    public static void HandOverToTimedGame()
    {
        SceneManager.sceneLoaded += OnLoaded;
    }

    private static void OnLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.buildIndex == (int)Scenes.Loading) return;
        SceneManager.sceneLoaded -= OnLoaded;
        if (scene.buildIndex == (int)Scenes.GameRepeat) return;
        Log.Info("--mode Repeat: the timed game opens");
        ScreenFaderController.LoadingScene(Scenes.GameRepeat, true, false);
    }
}
