namespace SandSort.GameProbe;

/// <summary>Waiting for the home page as a player reaches it.</summary>
public static class HomeScreen
{
    /// <summary>
    /// Lets the game run half a second at a time, at most <paramref name="polls"/> times, until it shows Home;
    /// a first launch opens the story's first scene, which is skipped straight to the home page as a player can.
    /// Returns the scene shown at the end ("Home" when reached).
    /// </summary>
    public static string Reach(GameProcess game, int polls)
    {
        var scene = "";
        for (var i = 0; i < polls && scene != "Home"; i++)
        {
            game.Expect("wait 0.5");
            scene = (string?)game.Expect("scene")["scene"] ?? "";
            if (scene == "PlotScene") game.Send("tap SkipBtn");
        }
        return scene;
    }
}
