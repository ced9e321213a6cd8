namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The makeover story's part of the start-up sequence, driven by the loading scene: prepare the story
/// (sounds, module, tables), take the two scene hooks, and say whether a plot is pending.
/// </summary>
public interface IStoryStart
{
    /// <summary>The loading scene has been created: the story may start its record of loaded assets.</summary>
    void OnLoadingSceneCreated();

    /// <summary>Initialises the story's sound player and module once the asset loader is ready.</summary>
    Task InitializeAsync();

    /// <summary>Hands over what the story calls after a plot (<paramref name="loadHome"/>) and from its play button (<paramref name="loadGameLevel"/>).</summary>
    void SetSceneHooks(Action loadHome, Action loadGameLevel);

    /// <summary>Opens the pending plot scene itself, or runs <paramref name="noPlotPending"/> when there is none.</summary>
    void CheckOnLoad(Action noPlotPending);
}
