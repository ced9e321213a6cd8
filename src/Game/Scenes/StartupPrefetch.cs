using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Start;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Plot;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// What the first frames need, made (or read back from the art cache) on the art workers as soon as the game
/// starts: the loading screen's pictures, the scene-change cover and the home page's, and a first read of the story's configuration (which
/// readies the JSON reader, so the start-up sequence's own read is quick) with the pictures of the plot scene
/// the start-up will open, when one is due. Started once per process.
/// </summary>
public static class StartupPrefetch
{
    /// <summary>The art-kit sprites of the loading screen.</summary>
    public static readonly string[] LoadingSprites = ["BG3", "BK", "Bar/Back", "Bar/Fill", StartSprites.LoadingTube];

    private static Task? _started;

    /// <summary>
    /// Lets go of the loading screen's pictures once that screen is gone: nothing else shows them, but for the
    /// shop's fallback background, which is handed out again (the same picture while it is still shown).
    /// </summary>
    public static void ReleaseLoadingArtWhenUnloaded()
    {
        SceneManager.sceneUnloaded -= LoadingUnloaded;
        SceneManager.sceneUnloaded += LoadingUnloaded;
    }

    private static void LoadingUnloaded(Scene scene)
    {
        if (scene.name != nameof(Scenes.Loading)) return;
        SceneManager.sceneUnloaded -= LoadingUnloaded;
        ArtKit.Release(LoadingSprites);
    }

    public static Task Start()
    {
        if (_started is not null) return _started;
        var duePlotScene = PlotArt.DueSceneIndex;
        var chapter = BelviaArchive.ChapterCompleted;
        // In the order they are shown: the loading screen, the scene-change cover, the home page.
        return _started = Task.WhenAll(
            ArtKit.Prefetch(LoadingSprites.Where(ArtKit.Contains)),
            ArtKit.Prefetch(StartSprites.Cover),
            HomeSceneBuilder.PrefetchArt(),
            Task.Run(() => ReadStoryConfiguration(duePlotScene, chapter)));
    }

    /// <summary>
    /// Reads the configuration files and keeps only the home page's background for <paramref name="chapter"/> and
    /// the pictures of the plot scene due at <paramref name="duePlotScene"/> (none when negative) painting; any
    /// problem is left for the real read to report.
    /// </summary>
    private static void ReadStoryConfiguration(int duePlotScene, int chapter)
    {
        try
        {
            var all = AllPlotConfigs.Load();
            var tasks = RoleTasksConfig.Load();
            if (ChapterBackground(tasks, all, chapter) is { } background) _ = ArtKit.Prefetch([background]);
            var plots = OnlyPlotConfigs.Load();
            if (PlotArt.SceneAt(all, duePlotScene) is not { } scene) return;
            plots.Init();
            _ = PlotArt.Prefetch(scene, plots);
        }
        catch (Exception e)
        {
            Log.Debug($"start-up prefetch: the story's configuration was not read ahead ({e.Message})");
        }
    }

    /// <summary>The background the home page shows for the chapter (after the last chapter, the last one's), or null.</summary>
    private static string? ChapterBackground(RoleTasksConfig tasks, AllPlotConfigs all, int chapter)
    {
        var role = all.roleNumbers.Contains(chapter) ? chapter : all.roleNumbers.LastOrDefault(-1);
        var name = tasks.roleTaskConfig.FirstOrDefault(r => r.roleNumber == role)?.useBg;
        return name is { Length: > 0 } && ArtKit.Contains(name) ? name : null;
    }
}
