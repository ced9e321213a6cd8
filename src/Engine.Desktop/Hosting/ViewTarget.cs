using System.Numerics;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// An off-screen picture of the whole window that outlives the frame, so that a frame changing only a few
/// places can draw just those and copy the picture to the window (whose own back buffer holds nothing
/// dependable after a swap). It is remade when the window's size changes.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D _target;
    private bool _failed;

    /// <summary>Whether the picture holds the frame the window shows, at this size.</summary>
    public bool Holds(int width, int height) => Valid && _target.Texture.Width == width && _target.Texture.Height == height;

    private bool Valid { get; set; }

    /// <summary>Starts drawing into the picture (made or remade at this size first); false when there is none to be had.</summary>
    public bool Begin(int width, int height)
    {
        if (_failed) return false;
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            Release();
            _target = Raylib.LoadRenderTexture(width, height);
            if (_target.Id == 0 || !Raylib.IsRenderTextureValid(_target))
            {
                Log.Warning("no off-screen picture for the window: every changed frame is drawn whole");
                _failed = true;
                Release();
                return false;
            }
        }
        Raylib.BeginTextureMode(_target);
        return true;
    }

    /// <summary>Ends drawing into the picture and copies all of it, unblended, to the window's back buffer.</summary>
    public void EndAndShow()
    {
        Raylib.EndTextureMode();
        var size = new Vector2(_target.Texture.Width, _target.Texture.Height);
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, size.X, -size.Y), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Valid = true;
    }

    /// <summary>The window now shows something the picture does not hold.</summary>
    public void Forget() => Valid = false;

    public void Dispose() => Release();

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        Valid = false;
    }
}
