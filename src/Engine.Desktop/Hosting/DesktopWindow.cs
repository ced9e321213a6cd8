using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>The resizable portrait window and its GL state (no multisampling, no face culling, Escape kept for the game).</summary>
internal sealed class DesktopWindow : IDisposable
{
    private DesktopWindow() { }

    /// <summary>Lets raylib report only warnings and errors; called before anything of raylib starts.</summary>
    public static void QuietenRaylib() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    public static DesktopWindow? Open(DesktopOptions options)
    {
        QuietenRaylib();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Math.Max(1, options.Width), Math.Max(1, options.Height), options.Title);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("the window could not be opened (is a display available?)");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Math.Max(0, options.TargetFps));
        Rlgl.DisableBackfaceCulling();
        return new DesktopWindow();
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public Letterbox FitPhone() => Letterbox.FitPhone(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Dispose() => Raylib.CloseWindow();
}
