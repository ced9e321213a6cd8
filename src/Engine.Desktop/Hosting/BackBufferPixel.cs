using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>The window's top left pixel, marked and read back to find out whether its back buffer survives a swap (see <see cref="KeptBackBuffer"/>).</summary>
internal static class BackBufferPixel
{
    /// <summary>Colours the top left pixel of the window's back buffer (call while drawing to the window).</summary>
    public static void Mark((byte R, byte G, byte B) colour)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawRectangle(0, 0, 1, 1, new Raylib_cs.Color(colour.R, colour.G, colour.B, (byte)255));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The top left pixel of the window's back buffer, or null when it cannot be read.</summary>
    public static unsafe (byte R, byte G, byte B)? Read()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return null;
        var pixels = Rlgl.ReadScreenPixels(width, height);
        if (pixels is null) return null;
        try
        {
            return (pixels[0], pixels[1], pixels[2]);
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }
}
