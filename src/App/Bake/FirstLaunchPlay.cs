using System.Diagnostics;
using SandSort.App.Driver;
using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Modes.Flow;
using SandSort.Game.SceneBuilders;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.App.Bake;

/// <summary>
/// Plays a first launch headless, as the player's first minute would go: the start, the story's first scene
/// (skipped, as a player can) and the home page, until the home page has been shown a while and the chapter's
/// character is drawn; then, for a bake, the level the home page's play button opens. Everything it makes lands
/// in the caches of the data folder in use.
/// </summary>
internal static class FirstLaunchPlay
{
    private const string HomeScene = "Home";
    private const string LevelScene = "GameLevel";
    private const string PlotScene = "PlotScene";
    private const string SkipButton = "SkipBtn";
    private const int StayFrames = 180;
    private const int FramesBetweenSkips = 30;
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>Plays to the home page; throws <see cref="TimeoutException"/> when it does not show within the limit.</summary>
    public static void Play()
    {
        StartScene.Load(AppOptions.Parse(["--headless", "--frames", "1"]));
        var clock = Stopwatch.StartNew();
        var sinceSkip = FramesBetweenSkips;
        StayIn(HomeScene, clock, scene =>
        {
            if (scene == PlotScene && ++sinceSkip >= FramesBetweenSkips && TapSkip()) sinceSkip = 0;
        });
        if (!CurrentCharacter().Wait(Limit)) throw new TimeoutException("the home page's character was not drawn");
    }

    /// <summary>From the home page, opens the level its play button opens and stays there a while.</summary>
    public static void PlayFirstLevel()
    {
        var clock = Stopwatch.StartNew();
        ScreenFaderController.LoadingScene(Scenes.GameLevel, forceLoad: true, doFade: true);
        StayIn(LevelScene, clock, _ => { });
    }

    /// <summary>Ticks until <paramref name="wanted"/> has been the active scene for a while; <paramref name="elsewhere"/> sees every other scene.</summary>
    private static void StayIn(string wanted, Stopwatch clock, Action<string> elsewhere)
    {
        var frames = 0;
        while (frames < StayFrames)
        {
            if (clock.Elapsed > Limit) throw new TimeoutException($"'{wanted}' did not show within {Limit.TotalMinutes} minutes (at '{SceneName()}')");
            Runtime.Tick(HeadlessRunner.Step);
            // Workers make the pictures on the wall clock: leave them time, as a real frame would.
            Thread.Sleep(1);
            var scene = SceneName();
            if (scene == wanted) frames++;
            else elsewhere(scene);
        }
    }

    private static string SceneName() => SceneManager.GetActiveScene().name;

    private static bool TapSkip()
    {
        if (ObjectPaths.Resolve(SkipButton) is not { activeInHierarchy: true } button || ObjectPaths.ScreenPoint(button) is not { } point) return false;
        InputSystem.Instance.PointerDown(point);
        Runtime.Tick(HeadlessRunner.Step);
        InputSystem.Instance.PointerUp(point);
        return true;
    }

    /// <summary>The home page's character, drawn (as the home page draws her).</summary>
    private static Task CurrentCharacter()
    {
        var chapters = AllPlotConfigs.ChapterCount;
        var role = Math.Clamp(BelviaArchive.ChapterCompleted, 0, Math.Max(0, chapters - 1));
        return CharacterBook.Prepare(CharacterBook.Get(CharacterBook.Has(role) ? role : 0));
    }
}
