using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Plot;

namespace SandSort.Game.Story.Home;

/// <summary>The story module's entry: diamonds won outside the story, and opening the plot scene that is due.</summary>
public static class BelviaController
{
    public const string NoPlotLeftLog = "没有剧情了，敬请期待";

    /// <summary>Adds <paramref name="amount"/> diamonds to the archive at once.</summary>
    public static void ObtainDiamond(int amount) => BelviaArchive.DiamondAmount += amount;

    /// <summary>A plot scene of the play order has not been played yet (a damaged, negative count has none).</summary>
    public static bool CheckPlotRemain()
    {
        var passed = BelviaArchive.PlotScenePassed;
        return passed >= 0 && passed < AllPlotConfigs.listAllPlotSceneNameConfig.Count;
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
