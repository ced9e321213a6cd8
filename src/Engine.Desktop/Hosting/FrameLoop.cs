using System.Diagnostics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// One run of the window's loop: poll input, run the per-frame hook, tick the engine, record the frame,
/// and draw, capture and show it unless the window already shows exactly that (see <see cref="RedrawPolicy"/>,
/// which also leaves frames between the idle rate's unrecorded); then wait for the frame's turn. The engine
/// ticks every frame either way. Stops when the window closes,
/// when asked to quit, or at the frame or time limit.
/// </summary>
internal sealed class FrameLoop(DesktopOptions options, Func<bool>? perFrame, ScreenshotRequests screenshots, Func<bool> quitRequested)
{
    private const float FirstFrameStep = 1f / 60f;
    private readonly PointerBridge _pointer = new();
    private readonly CaptureSchedule? _captures = options.CaptureDirectory is { } dir ? new CaptureSchedule(dir, options.CaptureEverySeconds) : null;
    private readonly RedrawPolicy _redraw = new();
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly FramePacer _pacer = new(Math.Max(0, options.TargetFps));
    private double _lastFrameStart = -1;
    private double _elapsed;
    private int _frames;
    private long _inputSeen;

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
        var start = Now;
        var view = window.FitPhone();
        Screen.SetSize(view.Width, view.Height);
        DesktopHost.View = view;
        _pointer.Poll(view);
        var keepGoing = RunHook();
        var t0 = Now;
        var frameTime = _elapsed;
        var dt = NextStep(t0);
        Runtime.Tick(dt);
        NoteInput();
        _elapsed += dt;
        _frames++;
        var last = !keepGoing || quitRequested() || ReachedLimit();
        var t1 = Now;
        var (drawMs, presentMs, shown) = Show(window, view, renderer, frameTime, last);
        if (shown && StartupSeconds is null)
        {
            StartupSeconds = _clock.Elapsed.TotalSeconds;
            options.StartupStep?.Invoke(DesktopHost.FirstFrameShown);
        }
        var beforeWait = Now;
        if (!last) _pacer.Wait(_clock, start);
        options.FrameTimed?.Invoke(new FrameTiming(_frames, t1 - t0, drawMs, presentMs + (Now - beforeWait), shown));
        return last;
    }

    /// <summary>
    /// Records the frame and, when it is to be drawn, draws, captures and shows it; returns the recording and
    /// drawing time, the time to capture and show, and whether it was shown.
    /// </summary>
    private (double drawMs, double presentMs, bool shown) Show(DesktopWindow window, Letterbox view, FrameRenderer renderer, double frameTime, bool last)
    {
        var start = Now;
        var capture = _captures?.Due(frameTime);
        var final = last ? options.FinalScreenshotPath : null;
        var repaint = window.NeedsRepaint();
        var needed = capture is not null || final is not null || screenshots.Any || repaint;
        var recorded = _redraw.Records(_clock.Elapsed.TotalSeconds, needed);
        if (recorded) renderer.Compose(view);
        if (!recorded || !_redraw.ShouldDraw(_clock.Elapsed.TotalSeconds, renderer.SameAsShown, needed))
        {
            var composed = Now;
            window.PollEvents();
            return (composed - start, Now - composed, false);
        }
        Raylib.BeginDrawing();
        renderer.Submit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), whole: repaint);
        var drawn = Now;
        Capture(view, capture, final);
        renderer.BeforeShow();
        var captured = Now;
        Raylib.EndDrawing();
        var shownAt = Now;
        renderer.EndFrame();
        _redraw.NoteShown(RedrawPolicy.IsIdleMotion(renderer.LastSubmit == SubmitKind.Part, renderer.LastChangedShare));
        return (drawn - start, shownAt - captured, true);
    }

    private double Now => _clock.Elapsed.TotalMilliseconds;

    /// <summary>Tells the redraw policy when the tick handled input (the mouse's or the QA driver's) or a pointer is held.</summary>
    private void NoteInput()
    {
        var input = InputSystem.Instance;
        if (input.EventsHandled == _inputSeen && !input.IsPressed) return;
        _inputSeen = input.EventsHandled;
        _redraw.NoteInput(_clock.Elapsed.TotalSeconds);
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

    /// <summary>Saves the drawn frame where asked: the capture due now, waiting screenshots, the final screenshot.</summary>
    private void Capture(Letterbox view, string? captureFile, string? finalFile)
    {
        if (captureFile is not null) ScreenCapture.Save(captureFile, view);
        if (screenshots.Any) screenshots.Serve(path => ScreenCapture.Save(path, view));
        if (finalFile is not null) ScreenCapture.Save(finalFile, view);
    }
}
