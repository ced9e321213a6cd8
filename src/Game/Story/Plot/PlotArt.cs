using SandSort.Game.Art;
using SandSort.Game.Art.Story.PlotAnimations;
using SandSort.Game.Art.Story.PlotBackgrounds;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// The pictures a plot scene shows: painted on worker threads before they are needed, and let go when the
/// scene is over, since no other screen shows the story's backgrounds, portraits and animation pictures.
/// </summary>
public static class PlotArt
{
    private static readonly object Gate = new();
    private static CancellationTokenSource _prefetching = new();
    private static readonly List<Task> Pending = [];

    /// <summary>Every picture of the art kit's story families (backgrounds, portraits, animation pictures).</summary>
    public static IReadOnlyList<string> StoryPictures { get; } =
        new[] { PlotBackgroundSprites.Group, PortraitSprites.Group, PlotAnimationSprites.Group }
            .SelectMany(g => g.Recipes).Select(r => r.Name).ToList();

    /// <summary>The plot scene a start opens first (the one after those passed, while the story is in a plot), or -1.</summary>
    public static int DueSceneIndex => BelviaArchive.InPlot ? BelviaArchive.PlotScenePassed : -1;

    /// <summary>The plot scene at <paramref name="index"/> of the story's order, or null when there is none.</summary>
    public static PlotSceneStruct? SceneAt(AllPlotConfigs all, int index)
    {
        if (index < 0 || index >= all.allPlotSceneNameConfig.Count) return null;
        var name = all.allPlotSceneNameConfig[index];
        return all.plotSceneNames.FirstOrDefault(s => s.plotSceneName == name);
    }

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

    /// <summary>
    /// Paints the scene's pictures on an art worker, one after another in the order they appear: a story picture
    /// is large (its drawing surface alone takes up to 15 MiB), so painting them side by side would pile those
    /// up; the other worker stays free for the rest of the art. A picture asked for meanwhile waits for its own
    /// painting only; one that fails is left for whoever asks for it, the rest are still painted. Pictures not
    /// yet started when the scene is over (see <see cref="ReleaseAll"/>) are not painted.
    /// </summary>
    public static Task Prefetch(PlotSceneStruct scene, OnlyPlotConfigs plots)
    {
        var names = SpritesOf(scene, plots).Distinct().Where(ArtKit.Contains).ToList();
        lock (Gate)
        {
            var token = _prefetching.Token;
            var painting = ArtKit.InBackground(() => PaintInTurn(names, token));
            Pending.RemoveAll(t => t.IsCompleted);
            Pending.Add(painting);
            return painting;
        }
    }

    private static void PaintInTurn(IReadOnlyList<string> names, CancellationToken token)
    {
        List<Exception>? failures = null;
        foreach (var name in names)
        {
            if (token.IsCancellationRequested) break;
            try
            {
                ArtKit.Get(name);
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }
        if (failures is not null) throw new AggregateException(failures);
    }

    /// <summary>
    /// The plot scene is over: stops painting ahead and lets go of every story picture, now and again once
    /// the pictures being painted at this moment are done (the task ends then).
    /// </summary>
    public static Task ReleaseAll()
    {
        Task[] painting;
        lock (Gate)
        {
            _prefetching.Cancel();
            _prefetching.Dispose();
            _prefetching = new CancellationTokenSource();
            painting = Pending.ToArray();
            Pending.Clear();
        }
        ArtKit.Release(StoryPictures);
        if (painting.Length == 0) return Task.CompletedTask;
        return Task.WhenAll(painting).ContinueWith(_ => ArtKit.Release(StoryPictures), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
