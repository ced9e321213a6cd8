using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>Draws one frame into the window: dark bars, then the world and the interface inside the letterboxed view.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly RlColor BarColor = new(14, 14, 18, 255);
    private readonly TextureCache _textures = new();
    private readonly FontLibrary _fonts;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;

    public FrameRenderer()
    {
        _fonts = new FontLibrary(_textures);
        _world = new WorldRenderer(_textures);
        _ui = new UiRenderer(_textures, _fonts);
    }

    /// <summary>Builds and submits the frame; the caller shows it with EndDrawing.</summary>
    public void Draw(Letterbox view)
    {
        Raylib.ClearBackground(BarColor);
        Raylib.BeginScissorMode(view.X, view.Y, view.Width, view.Height);
        QuadBatch.SetView(view);
        _world.Draw(view);
        _ui.Draw(view, order => _world.DrawOverlaysBelow(order, view));
        _world.DrawOverlaysBelow(int.MaxValue, view);
        _textures.Commit();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    public TextureMemory TextureMemory => _textures.Memory;

    /// <summary>Housekeeping after the frame is shown.</summary>
    public void EndFrame() => _textures.EndFrame();

    public void Dispose()
    {
        _world.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}
