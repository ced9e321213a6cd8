using System.Runtime.InteropServices;
using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>
/// An off-screen picture of the whole window that outlives the frame, so that a frame changing only a few
/// places can draw just those and copy the picture to the window (whose own back buffer holds nothing
/// dependable after a swap). It is remade when the window's size changes.
/// </summary>
internal sealed class ViewTarget : IDisposable
{
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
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

    /// <summary>Ends drawing into the picture and copies all of it to the window's back buffer (a plain copy of pixels).</summary>
    public void EndAndShow()
    {
        Raylib.EndTextureMode();
        var width = _target.Texture.Width;
        var height = _target.Texture.Height;
        Rlgl.BindFramebuffer(ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
        Valid = true;
    }

    /// <summary>The window now shows something the picture does not hold.</summary>
    public void Forget() => Valid = false;

    public void Dispose() => Release();

    /// <summary>raylib's framebuffer copy (glBlitFramebuffer, nearest), bound here since the wrapper declares it without its arguments.</summary>
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private void Release()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        Valid = false;
    }
}
