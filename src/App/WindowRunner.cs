using SandSort.App.Driver;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using SandSort.Game.Art.Backgrounds;
using SandSort.Game.Baking;
using SandSort.Game.SceneBuilders;

namespace SandSort.App;

/// <summary>
/// Runs the game in a native window; a QA driver, when given, runs alongside without holding frames back.
/// The start scene is built on a worker while the window opens, which shows the start screen's backdrop meanwhile.
/// </summary>
public static class WindowRunner
{
    /// <param name="options">the command line</param>
    /// <param name="setUp">runs first on the worker that builds the start scene (what the scene needs but the window does not)</param>
    public static int Run(AppOptions options, Action? setUp = null)
    {
        FontsMadeAhead.LargeBoldTitles = StartScene.IsRealStart(options);
        var host = new WindowDriverHost();
        using var session = DriverFactory.Open(options, host, Console.Out);
        return DesktopHost.Run(ToDesktopOptions(options), () =>
        {
            session?.Pump(blockForInput: false);
            return !host.QuitRequested && session is not { Finished: true };
        }, prepare: () =>
        {
            setUp?.Invoke();
            StartScene.Load(options);
            SceneChangeCompaction.Attach();
            Program.Startup.Mark("first scene built");
        });
    }

    public static DesktopOptions ToDesktopOptions(AppOptions o) => new()
    {
        Width = o.Width,
        Height = o.Height,
        MaxFrames = o.MaxFrames,
        MaxSeconds = o.MaxSeconds,
        FinalScreenshotPath = o.ShotPath,
        CaptureDirectory = o.CaptureDir,
        CaptureEverySeconds = o.CaptureEvery,
        FixedTimeStep = o.FixedStep || o.CaptureDir is not null ? 1f / 60f : null,
        Cover = StartCover,
        FontCacheFolder = () => DataFolder.Combine("font-cache"),
        FontBakedFolder = Path.Combine(AppContext.BaseDirectory, BakedFiles.FolderName, BakedFiles.FontFolder),
        StartupStep = NoteStartupStep,
    };

    /// <summary>Marks a step of opening the window; once the first frame is shown, the start's timings go to the log in one line.</summary>
    private static void NoteStartupStep(string step)
    {
        Program.Startup.Mark(step);
        if (step == DesktopHost.FirstFrameShown) Log.Info(Program.Startup.Describe());
    }

    /// <summary>The gradient of the start screen's backdrop, shown from the moment the window opens until that screen is ready.</summary>
    private static IReadOnlyList<Color>? StartCover() =>
        BackgroundThemes.All.FirstOrDefault(t => t.Name == LoadingSceneBuilder.SplashPicture) is { } splash
            ? [splash.Top, splash.Middle, splash.Bottom]
            : null;

    private sealed class WindowDriverHost : IDriverHost
    {
        public bool QuitRequested { get; private set; }
        public bool CanScreenshot => true;

        public void Screenshot(string path, Action<string?> done) =>
            DesktopHost.RequestScreenshot(path, ok => done(ok ? null : $"could not write '{path}'"));

        public void Quit()
        {
            QuitRequested = true;
            DesktopHost.Quit();
        }
    }
}
