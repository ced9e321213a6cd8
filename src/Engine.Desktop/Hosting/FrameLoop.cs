using System.Diagnostics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One run of the window's loop: poll input, run the per-frame hook, tick the engine, draw, capture,
/// show. Stops when the window closes, when asked to quit, or at the frame or time limit.
/// </summary>
internal sealed class FrameLoop(DesktopOptions options, Func<bool>? perFrame, ScreenshotRequests screenshots, Func<bool> quitRequested)
{
    private const float FirstFrameStep = 1f / 60f;
    private readonly PointerBridge _pointer = new();
    private readonly CaptureSchedule? _captures = options.CaptureDirectory is { } dir ? new CaptureSchedule(dir, options.CaptureEverySeconds) : null;
    private readonly float _aspect = options.Width / (float)Math.Max(1, options.Height);
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrameStart = -1;
    private double _elapsed;
    private int _frames;

    /// <summary>Seconds from opening the window to the end of the first shown frame.</summary>
    public double? StartupSeconds { get; private set; }

    public void Run(DesktopWindow window, FrameRenderer renderer)
    {
        while (!window.CloseRequested)
        {
            var view = window.Fit(_aspect);
            Screen.SetSize(view.Width, view.Height);
            DesktopHost.View = view;
            _pointer.Poll(view);
            var keepGoing = RunHook();
            var t0 = _clock.Elapsed.TotalMilliseconds;
            var dt = NextStep(t0);
            var frameTime = _elapsed;
            Runtime.Tick(dt);
            _elapsed += dt;
            _frames++;
            var last = !keepGoing || quitRequested() || ReachedLimit();
            var t1 = _clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            renderer.Draw(view);
            var t2 = _clock.Elapsed.TotalMilliseconds;
            Capture(view, frameTime, last);
            var t3 = _clock.Elapsed.TotalMilliseconds;
            Raylib.EndDrawing();
            var t4 = _clock.Elapsed.TotalMilliseconds;
            renderer.EndFrame();
            StartupSeconds ??= _clock.Elapsed.TotalSeconds;
            options.FrameTimed?.Invoke(new FrameTiming(_frames, t1 - t0, t2 - t1, t4 - t3));
            if (last) return;
        }
        Log.Info("window closed");
    }

    private bool RunHook()
    {
        if (perFrame is null) return true;
        try
        {
            return perFrame();
        }
        catch (Exception e)
        {
            Log.Error($"per-frame hook failed: {e}");
            return true;
        }
    }

    private float NextStep(double nowMs)
    {
        if (options.FixedTimeStep is { } step && step > 0) return step;
        var dt = _lastFrameStart < 0 ? FirstFrameStep : (float)((nowMs - _lastFrameStart) / 1000.0);
        _lastFrameStart = nowMs;
        return dt;
    }

    private bool ReachedLimit() =>
        (options.MaxFrames is { } maxFrames && _frames >= maxFrames) ||
        (options.MaxSeconds is { } maxSeconds && _elapsed >= maxSeconds - 1e-6);

    /// <param name="frameTime">Ticked time at the start of this frame (0 for the first).</param>
    private void Capture(Letterbox view, double frameTime, bool last)
    {
        if (_captures?.Due(frameTime) is { } file) ScreenCapture.Save(file, view);
        if (screenshots.Any) screenshots.Serve(path => ScreenCapture.Save(path, view));
        if (last && options.FinalScreenshotPath is { } final) ScreenCapture.Save(final, view);
    }
}
