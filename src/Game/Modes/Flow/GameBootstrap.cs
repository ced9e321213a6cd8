using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>Starts the game: registers the scenes and opens the loading scene, which leads on to the home page.</summary>
public static class GameBootstrap
{
    public static void Start()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene((int)Scenes.Loading);
    }
}
