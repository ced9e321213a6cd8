using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The loading scene's start-up sequence. <see cref="CheckStart"/> waits for the asset loader, prepares the
/// story and hands over to the pending plot or to the home page. A failure on the way is logged with its
/// exception and shown on the loading screen, which then stays; nothing is retried.
/// </summary>
public sealed class BelviaLoading : Component
{
    private static BelviaLoading? _instance;
    private static bool _started;

    static BelviaLoading() => StaticStateReset.Register(() =>
    {
        _instance = null;
        _started = false;
        Story = new StoryModuleStart();
    });

    /// <summary>Objects of the loading scene shown just before the home page is loaded.</summary>
    public List<GameObject> objShow { get; } = new();

    /// <summary>The story's part of the start-up.</summary>
    public static IStoryStart Story { get; set; } = new StoryModuleStart();

    protected override void Awake()
    {
        Log.Info("loading scene created");
        _instance = this;
        Story.OnLoadingSceneCreated();
        SceneLoadHousekeeping.Attach();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The start-up sequence; runs once per launch (later calls are ignored).</summary>
    public static async Task CheckStart()
    {
        if (_started) return;
        _started = true;
        try
        {
            await RunStartup();
        }
        catch (Exception e)
        {
            Log.Error($"start-up failed: {e}");
            if (!StartupErrorLine.Show($"Could not start the game: {e.Message}"))
                Log.Error("start-up failed outside the loading screen; nothing is shown");
        }
    }

    private static async Task RunStartup()
    {
        await AssetLoader.InitializeAsync();
        await Story.InitializeAsync();
        Story.SetSceneHooks(
            () => ScreenFaderController.LoadingScene(Scenes.Home, false, true),
            () => ScreenFaderController.LoadingScene(Scenes.GameLevel, false, true));
        Story.CheckOnLoad(GoHome);
    }

    private static void GoHome()
    {
        if (_instance) foreach (var go in _instance!.objShow) go.SetActive(true);
        ScreenFaderController.LoadingScene(Scenes.Home, false, true);
    }
}
