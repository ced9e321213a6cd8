namespace SandSort.Game.Modes.Flow;

/// <summary>The game's scenes; each value is also the scene's build number, by which it is loaded.</summary>
public enum Scenes
{
    /// <summary>Start-up: splash, loading dots, the start-up sequence.</summary>
    Loading = 0,

    /// <summary>The home page and story hub.</summary>
    Home = 1,

    /// <summary>The numbered levels and the level-scene challenges.</summary>
    GameLevel = 2,

    /// <summary>The timed challenge.</summary>
    GameRepeat = 3,

    /// <summary>The story's plot player.</summary>
    PlotScene = 4,
}
