using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The story module's entry points: the home page's show/hide callbacks around tasks and the closet, the
/// story dialogs' play action, diamonds won outside the story, and the opening of the next plot scene.
/// </summary>
public static class BelviaController
{
    static BelviaController() => StaticStateReset.Register(() =>
    {
        TaskSelectCallback = null;
        TaskCloseCallback = null;
        ClosetShowCallback = null;
        ClosetHideCallback = null;
        OnPlayBtnClick = null;
        LoadGameScene = null;
        CurrentPlotSceneName = null;
    });

    /// <summary>A bought task starts to play: the home page hides its buttons.</summary>
    public static Action? TaskSelectCallback { get; private set; }

    /// <summary>A task has played or an option was confirmed: the home page shows its buttons again.</summary>
    public static Action? TaskCloseCallback { get; private set; }

    public static Action? ClosetShowCallback { get; private set; }
    public static Action? ClosetHideCallback { get; private set; }

    /// <summary>The play button of the story's dialogs: the sorting level scene.</summary>
    public static Action? OnPlayBtnClick { get; private set; }

    /// <summary>What the plot player runs when its scene is over: back to the home page.</summary>
    public static Action? LoadGameScene { get; private set; }

    /// <summary>The plot scene being opened; the plot player plays this one.</summary>
    public static PlotSceneName? CurrentPlotSceneName { get; private set; }

    public static void SetOnTaskSelectCallback(Action? callback) => TaskSelectCallback = callback;
    public static void SetOnTaskCloseCallback(Action? callback) => TaskCloseCallback = callback;
    public static void SetOnClosetShowCallback(Action? callback) => ClosetShowCallback = callback;
    public static void SetOnClosetHideCallback(Action? callback) => ClosetHideCallback = callback;
    public static void SetOnPlayCallback(Action? callback) => OnPlayBtnClick = callback;
    public static void SetOnLoadGameScene(Action? callback) => LoadGameScene = callback;

    /// <summary>Runs the play action; before start-up has set it, loads the sorting level scene with a fade.</summary>
    public static void PlayLevel()
    {
        if (OnPlayBtnClick is { } play) play();
        else ScreenFaderController.LoadingScene(Scenes.GameLevel, false, true);
    }

    /// <summary>Adds <paramref name="amount"/> diamonds to the archive at once.</summary>
    public static void ObtainDiamond(int amount) => BelviaArchive.DiamondAmount += amount;

    /// <summary>A plot scene of the play order has not been played yet.</summary>
    public static bool CheckPlotRemain() => BelviaArchive.PlotScenePassed < AllPlotConfigs.listAllPlotSceneNameConfig.Count;

    /// <summary>Opens the pending plot scene, or runs <paramref name="callback"/> when none is due.</summary>
    public static void CheckOnLoad(Action? callback)
    {
        if (!CheckPlotRemain()) BelviaArchive.InPlot = false;
        if (BelviaArchive.InPlot) OpenPlotScene();
        else callback?.Invoke();
    }

    /// <summary>
    /// Loads the plot scene next in the play order and records that a plot is in progress; with every
    /// plot scene played, nothing loads, the plot is marked over and input is given back.
    /// </summary>
    public static void OpenPlotScene()
    {
        var passed = BelviaArchive.PlotScenePassed;
        Log.Info($"plotScenePassed: {passed}");
        if (CheckPlotRemain() && passed >= 0)
        {
            CurrentPlotSceneName = AllPlotConfigs.listAllPlotSceneNameConfig[passed];
            ScreenFaderController.LoadingScene(Scenes.PlotScene, true, false);
            BelviaArchive.InPlot = true;
            return;
        }
        Log.Info("没有剧情了，敬请期待");
        BelviaArchive.InPlot = false;
        BelviaDialogCanvasController.SetBlocker(false);
    }
}
