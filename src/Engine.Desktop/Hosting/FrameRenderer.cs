using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws one frame into the window: dark bars, then the world and the interface inside the letterboxed view.
/// A frame is first recorded (<see cref="Compose"/>: textures it needs are uploaded, nothing is drawn yet), so
/// the loop can tell whether it would change what the window shows before paying for drawing it.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    private static readonly RlColor BarColor = new(14, 14, 18, 255);
    private readonly TextureCache _textures = new();
    private readonly FrameCommands _commands = new();
    private readonly FontLibrary _fonts;
    private readonly QuadBatch _batch;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly Action<int> _overlaysBelow;
    private Letterbox _view;

    public FrameRenderer()
    {
        _fonts = new FontLibrary(_textures);
        _batch = new QuadBatch(_textures, _commands);
        _world = new WorldRenderer(_textures, _batch);
        _ui = new UiRenderer(_batch, _fonts);
        _overlaysBelow = order => _world.DrawOverlaysBelow(order, _view);
    }

    /// <summary>Records the frame; <see cref="Submit"/> then draws it.</summary>
    public void Compose(Letterbox view)
    {
        _view = view;
        _commands.Reset();
        _commands.Clear(BarColor);
        _commands.Scissor(view.X, view.Y, view.Width, view.Height);
        _batch.SetView(view);
        _world.Draw(view);
        _ui.Draw(view, _overlaysBelow);
        _world.DrawOverlaysBelow(int.MaxValue, view);
        _commands.Flush();
        _commands.EndScissor();
        _textures.Commit();
    }

    /// <summary>Whether the recorded frame is exactly the one the window shows.</summary>
    public bool SameAsShown => _commands.SameAsShown;

    /// <summary>Draws the recorded frame; the caller shows it with EndDrawing.</summary>
    public void Submit()
    {
        _commands.Replay();
        _commands.KeepAsShown();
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
