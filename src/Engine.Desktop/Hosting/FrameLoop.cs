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
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _lastFrameStart = -1;
    private double _elapsed;
    private int _frames;

    /// <summary>Seconds from opening the window to the end of the first shown frame.</summary>
    public double? StartupSeconds { get; private set; }

    public void Run(DesktopWindow window, FrameRenderer renderer)
    {
        while (!window.CloseRequested)
            if (RunFrame(window, renderer)) return;
        Log.Info("window closed");
    }

    /// <summary>One frame; returns whether it was the last.</summary>
    private bool RunFrame(DesktopWindow window, FrameRenderer renderer)
    {
        var view = window.FitPhone();
        Screen.SetSize(view.Width, view.Height);
        DesktopHost.View = view;
        _pointer.Poll(view);
        var keepGoing = RunHook();
        var t0 = Now;
        var frameTime = _elapsed;
        var dt = NextStep(t0);
        Runtime.Tick(dt);
        _elapsed += dt;
        _frames++;
        var last = !keepGoing || quitRequested() || ReachedLimit();
        var t1 = Now;
        var (drawMs, presentMs) = Show(view, renderer, frameTime, last);
        StartupSeconds ??= _clock.Elapsed.TotalSeconds;
        options.FrameTimed?.Invoke(new FrameTiming(_frames, t1 - t0, drawMs, presentMs));
        return last;
    }

    /// <summary>Draws, captures and shows the frame; returns the drawing and showing times.</summary>
    private (double drawMs, double presentMs) Show(Letterbox view, FrameRenderer renderer, double frameTime, bool last)
    {
        var start = Now;
        Raylib.BeginDrawing();
        renderer.Draw(view);
        var drawn = Now;
        Capture(view, frameTime, last);
        var captured = Now;
        Raylib.EndDrawing();
        var shown = Now;
        renderer.EndFrame();
        return (drawn - start, shown - captured);
    }

    private double Now => _clock.Elapsed.TotalMilliseconds;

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
