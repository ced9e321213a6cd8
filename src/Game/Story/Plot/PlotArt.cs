using SandSort.Game.Art;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>The pictures a plot scene shows, so that they can be painted on worker threads before they are needed.</summary>
public static class PlotArt
{
    /// <summary>Every background, portrait and animation picture of the scene's plots, in the order they appear.</summary>
    public static IEnumerable<string> SpritesOf(PlotSceneStruct scene, OnlyPlotConfigs plots)
    {
        foreach (var name in scene.plotNames)
        {
            if (!plots.dictionaryPlotConfigs.TryGetValue(name, out var plot)) continue;
            if (plot.bg.Length > 0) yield return plot.bg;
            foreach (var line in plot.roleDialogConfigs)
                if (line.roleIcon.Length > 0) yield return line.roleIcon;
            foreach (var sprite in PlotAnimations.SpritesOf(plot.animationTemplate)) yield return sprite;
        }
    }

    /// <summary>Paints the scene's pictures on worker threads; a picture asked for meanwhile waits for its own painting only.</summary>
    public static Task Prefetch(PlotSceneStruct scene, OnlyPlotConfigs plots) =>
        ArtKit.Prefetch(SpritesOf(scene, plots).Distinct().Where(ArtKit.Contains));
}
