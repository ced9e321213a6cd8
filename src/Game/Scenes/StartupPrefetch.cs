using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// What the first frames need, made on the art workers as soon as the game starts: the loading screen's and
/// the home page's pictures, the scene-change cover, and a first read of the story's configuration (which
/// readies the JSON reader, so the start-up sequence's own read is quick). Started once per process.
/// </summary>
public static class StartupPrefetch
{
    /// <summary>The art-kit sprites of the loading screen.</summary>
    public static readonly string[] LoadingSprites = ["BG3", "BK", "Bar/Back", "Bar/Fill"];

    private static Task? _started;

    public static Task Start() => _started ??= Task.WhenAll(
        ArtKit.InBackground(CutSceneArt.Prefetch),
        ArtKit.Prefetch(LoadingSprites.Where(ArtKit.Contains)),
        ArtKit.InBackground(() => HomeArt.FilledTube(LoadingSceneBuilder.TubeLayers)),
        HomeSceneBuilder.PrefetchArt(),
        Task.Run(ReadStoryConfiguration));

    /// <summary>Reads the configuration files and drops the result; any problem is left for the real read to report.</summary>
    private static void ReadStoryConfiguration()
    {
        try
        {
            AllPlotConfigs.Load();
            RoleTasksConfig.Load();
            OnlyPlotConfigs.Load();
        }
        catch (Exception e)
        {
            Log.Debug($"start-up prefetch: the story's configuration was not read ahead ({e.Message})");
        }
    }
}
