using SandSort.App.Driver;
using SandSort.Engine.Desktop;

namespace SandSort.App;

/// <summary>
/// Runs the game in a native window; a QA driver, when given, runs alongside without holding frames back.
/// The start scene is built on a worker while the window opens.
/// </summary>
public static class WindowRunner
{
    public static int Run(AppOptions options)
    {
        var host = new WindowDriverHost();
        using var session = DriverFactory.Open(options, host, Console.Out);
        return DesktopHost.Run(ToDesktopOptions(options), () =>
        {
            session?.Pump(blockForInput: false);
            return !host.QuitRequested && session is not { Finished: true };
        }, prepare: () => StartScene.Load(options));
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
    };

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
