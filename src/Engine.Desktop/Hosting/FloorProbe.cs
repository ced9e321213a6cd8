using System.Diagnostics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The floor a benchmark measures the game's window against: a bare raylib window on the same software GL
/// settings (<see cref="RasterizerThreads"/>, <see cref="ComposeTable"/>) that draws a number of frames at 60 a second, each a picture over
/// the whole view and one over half of it blended, then closes; none of the engine's work. What it costs in
/// CPU and memory is what any window showing that many full frames costs on this machine.
/// </summary>
public static class FloorProbe
{
    private const int Width = 480;
    private const int Height = 1040;

    /// <summary>Opens the window, draws <paramref name="frames"/> frames, closes it; false when no window could be opened.</summary>
    public static bool Run(int frames)
    {
        RasterizerThreads.Apply();
        ComposeTable.Apply();
        using (var display = DisplayCheck.Begin())
        {
            if (display.Problem is not null) return false;
            DesktopWindow.QuietenRaylib();
            Raylib.InitWindow(Width, Height, "floor probe");
        }
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetTargetFPS(0);
        var image = Raylib.GenImageGradientLinear(Width + Width / 8, Height + Height / 8, 0, RlColor.SkyBlue, RlColor.Orange);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var pacer = new FramePacer(60);
        var clock = Stopwatch.StartNew();
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        for (var i = 0; i < frames; i++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.Black);
            Raylib.DrawTexturePro(texture, source, new Rectangle(-i, 0, Width, Height), default, 0, RlColor.White);
            Raylib.DrawTexturePro(texture, source, new Rectangle(i, 0, Width / 2f, Height), default, 0, new RlColor(255, 255, 255, 200));
            Raylib.EndDrawing();
            pacer.Wait(clock, start);
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return true;
    }
}
