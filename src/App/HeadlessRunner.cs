using SandSort.App.Driver;
using SandSort.Engine;

namespace SandSort.App;

/// <summary>Runs the real game loop with no window, on the fixed 1/60 s clock, driven by the QA driver.</summary>
public static class HeadlessRunner
{
    public const float Step = 1f / 60f;

    /// <param name="options">the command line</param>
    /// <param name="output">where driver answers go (standard output by default)</param>
    /// <param name="input">where "--driver -" reads its commands (standard input by default)</param>
    public static int Run(AppOptions options, TextWriter? output = null, TextReader? input = null)
    {
        var host = new HeadlessDriverHost();
        StartScene.Load(options);
        using var session = DriverFactory.Open(options, host, output ?? Console.Out, input);
        var frames = 0;
        var maxFrames = options.MaxFrames ?? (options.MaxSeconds is { } s ? (int)MathF.Ceiling(s / Step) : int.MaxValue);
        // Commands given before the first frame (find, tree, ...) see the freshly loaded scene.
        session?.Pump(blockForInput: true);
        while (!host.QuitRequested && frames < maxFrames)
        {
            if (session is not null && session.Finished) break;
            Runtime.Tick(Step);
            frames++;
            session?.Pump(blockForInput: true);
        }
        return 0;
    }

    private sealed class HeadlessDriverHost : IDriverHost
    {
        public bool QuitRequested { get; private set; }
        public bool CanScreenshot => false;
        public void Screenshot(string path, Action<string?> done) => done("shot works in window mode only");
        public void Quit() => QuitRequested = true;
    }
}
