using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The start-up's story part while the game has no plot player: the story's translation table is loaded,
/// no plot is ever pending, and the start-up goes straight on to the home page.
/// </summary>
public sealed class NoStoryStart : IStoryStart
{
    public void OnLoadingSceneCreated()
    {
    }

    public Task InitializeAsync()
    {
        if (!BelviaLanguageSystem.IsInitialized)
            BelviaLanguageSystem.Initialize(Resources.LoadText(BelviaLanguageSystem.GlobalTableResource));
        return Task.CompletedTask;
    }

    public void SetSceneHooks(Action loadHome, Action loadGameLevel)
    {
    }

    public void CheckOnLoad(Action noPlotPending) => noPlotPending();
}
