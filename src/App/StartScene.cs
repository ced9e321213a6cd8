using SandSort.Engine;
using SandSort.Engine.Desktop.Demo;
using SandSort.Game.Board;
using SandSort.Game.Modes;
using SandSort.Game.Modes.DevSelector;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Services.Sdk.Desktop;

namespace SandSort.App;

/// <summary>Chooses and loads the first scene from the command line: the game itself, or a development scene.</summary>
public static class StartScene
{
    private const int DevelopmentSceneIndex = 100;

    /// <summary>
    /// Builds the first scene. Whatever the scene's components start asynchronously resumes on the game
    /// loop, even when the scene is built before the first frame or on a worker while the window opens.
    /// </summary>
    public static void Load(AppOptions options)
    {
        SceneManager.activeSceneChanged -= MarkSceneActive;
        SceneManager.activeSceneChanged += MarkSceneActive;
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            LoadScene(options);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>The start's timeline notes when each scene first becomes active ("Home active").</summary>
    private static void MarkSceneActive(Scene? previous, Scene next) => Program.Startup.Mark($"{next.name} active");

    private static void LoadScene(AppOptions options)
    {
        DesktopAdSettings.NoAdsSwitch = options.NoAds;
        DevelopmentBuild.Switch = options.Dev;
        if (options.Demo) LoadDevelopmentScene(DemoScene.Name, DemoScene.Build);
        else if (options.Gallery) LoadDevelopmentScene(GalleryScene.Name, GalleryScene.Build);
        else if (options.Mode is { } mode && options.Special is { } special)
            LoadDevelopmentScene($"{mode} {special}", scene => BuildSpecial(scene, mode, special));
        else if (options.StoryChapter is { } chapter)
            LoadDevelopmentScene($"Chapter {chapter}", scene => BuildStoryChapter(scene, chapter));
        else if (options.Mode == RepeatStart.ModeName && options.Special is null) StartTimedGame();
        else if (options.Level is { } level) LoadDevelopmentScene($"Level {level}", scene => BuildPlayground(scene, level));
        else StartGame();
    }

    /// <summary>Whether the first screen is the real start (loading scene, then the home page), whose titles are large and bold.</summary>
    public static bool IsRealStart(AppOptions o) =>
        !o.Demo && !o.Gallery && o.Mode is null && o.Special is null && o.StoryChapter is null && o.Level is null;

    /// <summary>The real start: loading scene, then the home page.</summary>
    private static void StartGame()
    {
        GameScenes.RegisterAll();
        GameLevelSceneBuilder.Install();
        GameBootstrap.Start();
    }

    private static void BuildStoryChapter(Scene scene, int chapter)
    {
        if (!Game.Story.Selection.RolePlayground.Build(scene, chapter))
            Log.Error($"chapter {chapter} could not be opened; see the line above");
    }

    private static void StartTimedGame()
    {
        RepeatStart.HandOverToTimedGame();
        StartGame();
    }

    private static void BuildPlayground(Scene scene, int level)
    {
        if (!BoardPlayground.Build(scene, level))
            Log.Error($"level {level} could not be opened; see the line above");
    }

    private static void BuildSpecial(Scene scene, string mode, int special)
    {
        if (!Enum.TryParse<PlayingLevelMode>(mode, out var parsed) || !Enum.IsDefined(parsed))
        {
            Log.Error($"unknown level mode '{mode}'; known: {string.Join(", ", Enum.GetNames<PlayingLevelMode>())}");
            return;
        }
        if (!BoardPlayground.BuildSpecial(scene, parsed, special))
            Log.Error($"special level {special} in mode {mode} could not be opened; see the line above");
    }

    private static void LoadDevelopmentScene(string name, Action<Scene> build)
    {
        SceneManager.Register(DevelopmentSceneIndex, name, build);
        SceneManager.LoadScene(DevelopmentSceneIndex);
    }
}
