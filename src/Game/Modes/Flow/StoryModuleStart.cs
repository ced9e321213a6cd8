using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Plot;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The makeover story's start-up, in its fixed order: the story's translations and the persistent dialog
/// canvas with the game's dialogs; the asset loader, then the story's sounds loading in the background;
/// the story configuration. A configuration that cannot be used stops the start-up (the loader shows why).
/// </summary>
public sealed class StoryModuleStart : IStoryStart
{
    /// <summary>What the story runs after a plot: back to the home page.</summary>
    public Action? LoadGameScene { get; private set; }

    /// <summary>What the story's play buttons run: the level scene.</summary>
    public Action? OnPlayBtnClick { get; private set; }

    /// <summary>Opens the pending plot scene; without one, a pending plot waits in the archive.</summary>
    public Action? OpenPlotScene { get; set; } = BelviaController.OpenPlotScene;

    public void OnLoadingSceneCreated() => AssetRecordController.Init();

    public async Task InitializeAsync()
    {
        CreateModuleEntry();
        await AssetKeySystem.Initialize();
        _ = PreloadSounds();
        InitializeModule();
    }

    public void SetSceneHooks(Action loadHome, Action loadGameLevel)
    {
        LoadGameScene = loadHome;
        OnPlayBtnClick = loadGameLevel;
        BelviaController.SetOnLoadGameScene(loadHome);
        BelviaController.SetOnPlayCallback(loadGameLevel);
    }

    public void CheckOnLoad(Action noPlotPending)
    {
        if (!BelviaController.CheckPlotRemain()) BelviaArchive.InPlot = false;
        if (BelviaArchive.InPlot && OpenPlotScene is { } open)
        {
            open();
            return;
        }
        if (BelviaArchive.InPlot) Log.Info("a plot is pending, but there is no plot player to show it; going home");
        noPlotPending();
    }

    /// <summary>The story's translations, the dialog canvas that outlives every scene, and the game's own dialogs on it.</summary>
    private static void CreateModuleEntry()
    {
        BelviaModuleEntryController.Create();
        DialogMenuTemplate.Register();
    }

    /// <summary>
    /// Loads the story's sounds once they are made on worker threads, or once the first scene after the
    /// loading screen is uncovered, whichever comes first: loading them never holds a frame of the loading screen.
    /// </summary>
    private static async Task PreloadSounds()
    {
        try
        {
            // A sound that cannot be made fails again, logged, when the story loads it.
            await Task.WhenAny(StoryAssetCatalogue.PrefetchSounds(), LoadingScreenLeft());
            await SoundController.Initialize();
        }
        catch (Exception e)
        {
            Log.Error($"the story's sounds could not be loaded; the story stays silent: {e}");
        }
    }

    private static async Task LoadingScreenLeft()
    {
        while (SceneManager.GetActiveScene().buildIndex == (int)Scenes.Loading || ScreenFaderController.IsChangeScene)
            await MainThreadContext.Instance.NextFrame();
    }

    private static void InitializeModule()
    {
        if (!BelviaModuleEntryController.Initialize())
            throw new StoryStartException("the story's configuration could not be read (the log names the file)");
    }
}
