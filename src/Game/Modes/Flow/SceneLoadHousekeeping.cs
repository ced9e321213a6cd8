using SandSort.Engine;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Modes.SpeedUp;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// What every scene change does besides loading: an unload kills every running tween; a load of the home
/// page returns to the ordinary level mode at normal speed with the music stopped and the banner hidden,
/// and a load of a board scene applies the pour speed and shows the banner.
/// </summary>
public static class SceneLoadHousekeeping
{
    static SceneLoadHousekeeping() => StaticStateReset.Register(() => ApplyPourSpeed = PourSpeedController.ApplyOnBoardLoad);

    /// <summary>Sets the board scenes' time scale from the speed-up (replaceable for tests).</summary>
    public static Action ApplyPourSpeed { get; set; } = PourSpeedController.ApplyOnBoardLoad;

    /// <summary>Listens to scene loads and unloads for the rest of the run (once, however often it is called).</summary>
    public static void Attach()
    {
        SceneManager.sceneUnloaded -= OnSceneUnloaded;
        SceneManager.sceneUnloaded += OnSceneUnloaded;
        SceneManager.sceneLoaded -= OnSceneLoaded;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    private static void OnSceneUnloaded(Scene scene)
    {
        Log.Info("scene unloaded ==> " + scene.name);
        Tweens.KillAll();
    }

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        Log.Info($"scene loaded ==> {scene.name} ==> {scene.buildIndex}");
        GC.Collect();
        switch ((Scenes)scene.buildIndex)
        {
            case Scenes.Home:
                EnterHome();
                break;
            case Scenes.GameLevel:
            case Scenes.GameRepeat:
                EnterBoard();
                break;
        }
    }

    private static void EnterHome()
    {
        LevelMode.RecoverLevelMode(true);
        Time.timeScale = 1f;
        Music.instance?.Stop();
        AdsController.ToggleBanner(0, AdLog.banner_enter_main);
    }

    private static void EnterBoard()
    {
        ApplyPourSpeed();
        AdsController.ToggleBanner(1, AdLog.banner_enter_game);
    }
}
