using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Plot;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The story module's entry points: the home page's show/hide callbacks around tasks and the closet, the
/// story dialogs' play action, diamonds won outside the story, and the opening of the plot scene that is due.
/// </summary>
public static class BelviaController
{
    public const string NoPlotLeftLog = "没有剧情了，敬请期待";

    static BelviaController() => StaticStateReset.Register(() =>
    {
        TaskSelectCallback = null;
        TaskCloseCallback = null;
        ClosetShowCallback = null;
        ClosetHideCallback = null;
        OnPlayBtnClick = null;
    });

    /// <summary>A bought task starts to play: the home page hides its buttons.</summary>
    public static Action? TaskSelectCallback { get; private set; }

    /// <summary>A task has played or an option was confirmed: the home page shows its buttons again.</summary>
    public static Action? TaskCloseCallback { get; private set; }

    public static Action? ClosetShowCallback { get; private set; }
    public static Action? ClosetHideCallback { get; private set; }

    /// <summary>The play button of the story's dialogs: the sorting level scene.</summary>
    public static Action? OnPlayBtnClick { get; private set; }

    public static void SetOnTaskSelectCallback(Action? callback) => TaskSelectCallback = callback;
    public static void SetOnTaskCloseCallback(Action? callback) => TaskCloseCallback = callback;
    public static void SetOnClosetShowCallback(Action? callback) => ClosetShowCallback = callback;
    public static void SetOnClosetHideCallback(Action? callback) => ClosetHideCallback = callback;
    public static void SetOnPlayCallback(Action? callback) => OnPlayBtnClick = callback;

    /// <summary>What the plot player runs when its scene is over: back to the home page.</summary>
    public static void SetOnLoadGameScene(Action? callback) => PlotController.LoadGameScene = callback;

    /// <summary>Runs the play action; before start-up has set it, loads the sorting level scene with a fade.</summary>
    public static void PlayLevel()
    {
        if (OnPlayBtnClick is { } play) play();
        else ScreenFaderController.LoadingScene(Scenes.GameLevel, false, true);
    }

    /// <summary>Adds <paramref name="amount"/> diamonds to the archive at once.</summary>
    public static void ObtainDiamond(int amount) => BelviaArchive.DiamondAmount += amount;

    /// <summary>A plot scene of the play order has not been played yet (a damaged, negative count has none).</summary>
    public static bool CheckPlotRemain()
    {
        var passed = BelviaArchive.PlotScenePassed;
        return passed >= 0 && passed < AllPlotConfigs.listAllPlotSceneNameConfig.Count;
    }

    /// <summary>Opens the pending plot scene, or runs <paramref name="callback"/> when none is due.</summary>
    public static void CheckOnLoad(Action? callback)
    {
        if (!CheckPlotRemain()) BelviaArchive.InPlot = false;
        if (BelviaArchive.InPlot) OpenPlotScene();
        else callback?.Invoke();
    }

    /// <summary>
    /// Loads the plot scene that is due, straight away and without the cover, and marks a plot as in progress;
    /// with none left, marks that no plot is pending and lets input through again.
    /// </summary>
    public static void OpenPlotScene()
    {
        var passed = BelviaArchive.PlotScenePassed;
        Log.Info($"plotScenePassed: {passed}");
        if (!CheckPlotRemain())
        {
            Log.Info(NoPlotLeftLog);
            BelviaArchive.InPlot = false;
            BelviaDialogCanvasController.SetBlocker(false);
            return;
        }
        PlotController.SetPlotScene(AllPlotConfigs.listAllPlotSceneNameConfig[passed]);
        SceneManager.LoadSceneAsync((int)Scenes.PlotScene);
        BelviaArchive.InPlot = true;
    }
}
