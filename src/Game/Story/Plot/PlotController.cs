using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// Plays one plot scene: its plots one after another behind the cover fade, then records the plot scene as
/// passed and leaves for the home page. The skip button ends the plot scene at once. A plot scene that
/// cannot be played (not configured, or naming a plot the scene does not hold) sends the player home with
/// one logged line and the pending plot cleared.
/// </summary>
public sealed class PlotController : Component
{
    public const string GuideSkipEvent = "custom_guide_click_skip";
    public const string SkipEvent = "custom_click_skip";

    private IEnumerator<PlotConfigStruct?>? _allPlotConfig;
    private bool _over;

    static PlotController() => StaticStateReset.Register(() =>
    {
        LoadGameScene = null;
        OnSkipPlot = null;
        currentPlotSceneName = PlotSceneName.Scene_1;
        plotSceneConfig = null;
    });

    /// <summary>What to do when the plot scene is over: set by the start-up to load the home page.</summary>
    public static Action? LoadGameScene { get; set; }

    /// <summary>The player skips the plot scene.</summary>
    public static event Action? OnSkipPlot;

    /// <summary>The plot scene to play, set before the scene loads.</summary>
    public static PlotSceneName currentPlotSceneName { get; private set; }

    public static PlotSceneStruct? plotSceneConfig { get; private set; }

    public RolePlotAreaController? rolePlotAreaController { get; set; }
    public OnlyPlotConfigs? onlyPlotConfig { get; private set; }
    public SceneFader? sceneFader { get; set; }

    public static void SetPlotScene(PlotSceneName name) => currentPlotSceneName = name;

    protected override void Awake()
    {
        AdsController.ToggleBanner(0, AdLog.banner_enter_loading);
        RolePlotAreaController.ShowNextScenePlot += ShowNextPlotScenePlot;
        onlyPlotConfig = LoadPlots();
    }

    protected override void Start()
    {
        if (onlyPlotConfig is null) return;
        if (!AllPlotConfigs.dictionaryPlotSceneConfigs.TryGetValue(currentPlotSceneName, out var scene))
        {
            Abandon($"the plot scene '{currentPlotSceneName}' is not in {AllPlotConfigs.ResourcePath}");
            return;
        }
        plotSceneConfig = scene;
        _ = PlotArt.Prefetch(scene, onlyPlotConfig);
        _allPlotConfig = PlotsOf(scene, onlyPlotConfig).GetEnumerator();
        ShowNextPlotScenePlot();
    }

    protected override void OnDestroy()
    {
        RolePlotAreaController.ShowNextScenePlot -= ShowNextPlotScenePlot;
        _allPlotConfig?.Dispose();
        _ = PlotArt.ReleaseAll();
    }

    /// <summary>Shows the next plot behind the cover fade, or ends the plot scene after its last plot.</summary>
    public void ShowNextPlotScenePlot()
    {
        if (_over || _allPlotConfig is null) return;
        if (!_allPlotConfig.MoveNext())
        {
            Finish();
            return;
        }
        if (_allPlotConfig.Current is not { } plot)
        {
            Abandon($"the plot scene '{currentPlotSceneName}' plays a plot that {OnlyPlotConfigs.ResourcePath} does not hold");
            return;
        }
        var fader = sceneFader ?? SceneFader.instance;
        if (fader is null) rolePlotAreaController?.SetPlotConfig(plot);
        else fader.ChangeScene(() => Show(plot), plot.changeSceneNoFade);
    }

    /// <summary>Ends the plot scene at once and counts it as passed.</summary>
    public void SkipPlot()
    {
        if (_over) return;
        OnSkipPlot?.Invoke();
        PellioAppInteraction.GameLogEvent(BelviaArchive.PlotScenePassed == 0 ? GuideSkipEvent : SkipEvent, "");
        Finish();
    }

    private void Show(PlotConfigStruct plot)
    {
        if (!_over) rolePlotAreaController?.SetPlotConfig(plot);
    }

    private void Finish()
    {
        _over = true;
        BelviaArchive.PlotScenePassed += 1;
        BelviaArchive.InPlot = false;
        GoHome();
    }

    private void Abandon(string problem)
    {
        Log.Error($"plot scene: {problem}; going home");
        _over = true;
        BelviaArchive.InPlot = false;
        GoHome();
    }

    private static void GoHome()
    {
        if (LoadGameScene is { } load) load();
        else ScreenFaderController.LoadingScene(Scenes.Home, false, true);
    }

    private OnlyPlotConfigs? LoadPlots()
    {
        try
        {
            var plots = OnlyPlotConfigs.Load();
            plots.Init();
            return plots;
        }
        catch (StoryConfigException e)
        {
            Abandon(e.Message);
            return null;
        }
    }

    /// <summary>The plots of <paramref name="scene"/> in order, each looked up when reached; null for one the table lacks.</summary>
    private static IEnumerable<PlotConfigStruct?> PlotsOf(PlotSceneStruct scene, OnlyPlotConfigs plots)
    {
        foreach (var name in scene.plotNames)
            yield return plots.dictionaryPlotConfigs.GetValueOrDefault(name);
    }
}
