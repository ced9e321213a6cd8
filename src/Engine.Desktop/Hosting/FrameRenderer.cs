using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws one frame into the window: dark bars, then the world and the interface inside the letterboxed view.
/// A frame is first recorded (<see cref="Compose"/>: textures it needs are uploaded, nothing is drawn yet), so
/// the loop can tell whether it would change what the window shows before paying for drawing it. A frame
/// that changes only a few places (idle motion on a still page) is drawn just there: straight into the window
/// when its back buffer is found to keep the shown frame (<see cref="KeptBackBuffer"/>), else into an
/// off-screen picture of the window that is then copied to it; while frames keep changing everywhere (play,
/// scene changes) they are drawn straight into the window, as without the picture.
/// </summary>
internal sealed class FrameRenderer : IDisposable
{
    /// <summary>The dark bars around the view.</summary>
    public static readonly RlColor BarColor = new(14, 14, 18, 255);
    private readonly TextureCache _textures = new();
    private readonly FrameCommands _commands = new();
    private readonly FontLibrary _fonts;
    private readonly QuadBatch _batch;
    private readonly WorldRenderer _world;
    private readonly UiRenderer _ui;
    private readonly Action<int> _overlaysBelow;
    private readonly FrameDamage _damage = new();
    private readonly CoverCulling _covers = new();
    private bool _underCovers;
    private readonly ViewTarget _target = new();
    private Letterbox _view;
    private readonly KeptBackBuffer _backBuffer = new();
    private bool _lastDamagedWhole;
    private (int Width, int Height) _windowSize;

    public FrameRenderer()
    {
        _fonts = new FontLibrary(_textures);
        _batch = new QuadBatch(_textures, _commands);
        _world = new WorldRenderer(_textures, _batch);
        _ui = new UiRenderer(_batch, _fonts);
        _overlaysBelow = order =>
        {
            _world.DrawOverlaysBelow(order, _view);
            LeaveCovers(order);
        };
    }

    /// <summary>
    /// Records the frame; <see cref="Submit"/> then draws it. Under opaque covers (<see cref="CoverCulling"/>)
    /// the layers below their canvas are scissored to the part they leave open, which may be nothing; they are
    /// still recorded, so the pictures of a scene made under a closed cover are uploaded there, not in the first
    /// frame that uncovers it.
    /// </summary>
    public void Compose(Letterbox view)
    {
        _view = view;
        _commands.Reset();
        _commands.Clear(BarColor);
        _covers.Find(view);
        var open = _covers.Active ? _covers.Open : new PixelRect(view.X, view.Y, view.Width, view.Height);
        _underCovers = _covers.Active;
        _commands.Scissor(open.X, open.Y, open.Width, open.Height);
        _batch.SetView(view);
        _world.Draw(view);
        _ui.Draw(view, _overlaysBelow);
        LeaveCovers(int.MaxValue);
        _world.DrawOverlaysBelow(int.MaxValue, view);
        _commands.Flush();
        _commands.EndScissor();
        _textures.Commit();
    }

    /// <summary>Before the canvas of order <paramref name="order"/>: past the covers' own canvas, the whole view is drawn again.</summary>
    private void LeaveCovers(int order)
    {
        if (!_underCovers || order < _covers.CanvasOrder) return;
        _underCovers = false;
        _commands.Flush();
        _commands.Scissor(_view.X, _view.Y, _view.Width, _view.Height);
    }

    /// <summary>Whether the recorded frame is exactly the one the window shows.</summary>
    public bool SameAsShown => _commands.SameAsShown;

    /// <summary>How the last submitted frame was drawn.</summary>
    public SubmitKind LastSubmit { get; private set; }

    /// <summary>The share of the view the last submitted frame changed (1: everywhere, or not known).</summary>
    public float LastChangedShare { get; private set; } = 1f;

    /// <summary>
    /// Draws the recorded frame into a window of this size; the caller shows it with EndDrawing. With
    /// <paramref name="whole"/> (the window may have lost its picture) the frame is drawn everywhere.
    /// </summary>
    public void Submit(int windowWidth, int windowHeight, bool whole = false)
    {
        var probing = ReadProbe();
        var view = new PixelRect(_view.X, _view.Y, _view.Width, _view.Height);
        var wholeDamage = !_damage.Find(_commands.Words, _commands.ShownWords, view) || whole;
        var resized = (windowWidth, windowHeight) != _windowSize;
        _windowSize = (windowWidth, windowHeight);
        if (probing || _backBuffer.Kept) SubmitKept(wholeDamage || probing || resized);
        else SubmitThroughPicture(wholeDamage, windowWidth, windowHeight);
        _lastDamagedWhole = wholeDamage;
        LastChangedShare = wholeDamage ? 1f : _damage.Share;
        _commands.KeepAsShown();
    }

    /// <summary>
    /// The window keeps what it shows: a frame that changes a few places is drawn just there, straight into it,
    /// and one drawn though unchanged (a refresh, a screenshot) draws nothing, since showing the kept picture
    /// again is all it needs; anything else is drawn whole.
    /// </summary>
    private void SubmitKept(bool whole)
    {
        if (!whole)
        {
            foreach (var r in _damage.Rectangles) _commands.Replay(r);
            LastSubmit = SubmitKind.Part;
            return;
        }
        _commands.Replay();
        LastSubmit = SubmitKind.Straight;
    }

    /// <summary>The window may lose what it shows: a frame that changes a few places is drawn there into the off-screen picture, copied whole to the window.</summary>
    private void SubmitThroughPicture(bool wholeDamage, int windowWidth, int windowHeight)
    {
        LastSubmit = Choose(wholeDamage, _target.Holds(windowWidth, windowHeight));
        if (LastSubmit == SubmitKind.Straight || !_target.Begin(windowWidth, windowHeight))
        {
            _target.Forget();
            _commands.Replay();
            LastSubmit = SubmitKind.Straight;
            return;
        }
        if (LastSubmit == SubmitKind.Whole) _commands.Replay();
        else foreach (var r in _damage.Rectangles) _commands.Replay(r);
        _target.EndAndShow();
    }

    /// <summary>Reads back the probe the last shown frame marked, if one waits; returns whether the back buffer is still being probed.</summary>
    private bool ReadProbe()
    {
        if (_backBuffer.Verdict is not null) return false;
        if (_backBuffer.Waiting)
        {
            if (BackBufferPixel.Read() is { } pixel) _backBuffer.ReadBack(pixel.R, pixel.G, pixel.B);
            else _backBuffer.Fail();
            if (_backBuffer.Verdict is { } kept) Log.Info(kept ? "the window keeps its picture between frames: changed places are drawn straight into it" : "the window does not keep its picture between frames: changed places are drawn into an off-screen copy");
        }
        // The frame that settles it is still drawn whole, over the last probe's mark.
        return true;
    }

    /// <summary>Marks the drawn frame for the back buffer's probe, after any screenshot of it; call just before it is shown.</summary>
    public void BeforeShow()
    {
        if (_backBuffer.NextMark() is { } colour) BackBufferPixel.Mark(colour);
    }

    /// <summary>Straight into the window while every frame changes everywhere; else through the picture, in part when it allows.</summary>
    private SubmitKind Choose(bool wholeDamage, bool pictureHoldsShown) =>
        !wholeDamage && pictureHoldsShown ? SubmitKind.Part
        : wholeDamage && _lastDamagedWhole ? SubmitKind.Straight
        : SubmitKind.Whole;

    public TextureMemory TextureMemory => _textures.Memory;

    /// <summary>Housekeeping after the frame is shown.</summary>
    public void EndFrame() => _textures.EndFrame();

    public void Dispose()
    {
        _target.Dispose();
        _world.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
    }
}

/// <summary>How a frame reached the window: drawn straight into it, whole into the off-screen picture, or only where it changed.</summary>
internal enum SubmitKind
{
    Straight,
    Whole,
    Part,
}
