using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The resizable portrait window and its GL state (no multisampling, no face culling, Escape kept for the
/// game). Raylib's own frame wait is off: the loop paces itself (see <see cref="FramePacer"/>).
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    private bool _focused = true;

    private DesktopWindow() { }

    /// <summary>Lets raylib report only warnings and errors; called before anything of raylib starts.</summary>
    public static void QuietenRaylib() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public static DesktopWindow? Open(DesktopOptions options)
    {
        using var display = DisplayCheck.Begin();
        if (display.Problem is { } problem)
        {
            Log.Error($"the window could not be opened: {problem}");
            return null;
        }
        QuietenRaylib();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened (is a display available?)");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();
        return new DesktopWindow();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>
    /// Whether the window's picture may have been lost or no longer fits since the last events were read:
    /// it was resized, or it came back into focus (shown again, raised over other windows).
    /// </summary>
    public bool NeedsRepaint()
    {
        var focused = Raylib.IsWindowFocused();
        var regained = focused && !_focused;
        _focused = focused;
        return regained || Raylib.IsWindowResized();
    }

    /// <summary>Shows the view filled with a top-to-bottom blend of <paramref name="colours"/>, between dark bars.</summary>
    public void ShowCover(IReadOnlyList<Color> colours)
    {
        var view = FitPhone();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(FrameRenderer.BarColor);
        if (colours.Count == 1) Raylib.DrawRectangle(view.X, view.Y, view.Width, view.Height, ColorBytes.From(colours[0]));
        for (var i = 0; i + 1 < colours.Count; i++)
        {
            var top = view.Y + view.Height * i / (colours.Count - 1);
            var bottom = view.Y + view.Height * (i + 1) / (colours.Count - 1);
            Raylib.DrawRectangleGradientV(view.X, top, view.Width, bottom - top, ColorBytes.From(colours[i]), ColorBytes.From(colours[i + 1]));
        }
        Raylib.EndDrawing();
    }

    /// <summary>Reads input and window events in a frame that is not drawn (a drawn frame reads them as it is shown).</summary>
    public void PollEvents() => Raylib.PollInputEvents();

    public Letterbox FitPhone() => Letterbox.FitPhone(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose() => Raylib.CloseWindow();
}
