using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>The window's top left pixel, marked and read back to find out whether its back buffer survives a swap (see <see cref="KeptBackBuffer"/>).</summary>
internal static unsafe class BackBufferPixel
{
    private const uint Rgba = 0x1908;
    private const uint UnsignedByte = 0x1401;

    /// <summary>The GL call that reads a rectangle of the buffer (only the one pixel is read); when missing, raylib reads the whole screen.</summary>
    private static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)SystemGl.Export("glReadPixels");

    /// <summary>Colours the top left pixel of the window's back buffer (call while drawing to the window).</summary>
    public static void Mark((byte R, byte G, byte B) colour)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.DrawRectangle(0, 0, 1, 1, new Raylib_cs.Color(colour.R, colour.G, colour.B, (byte)255));
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>The top left pixel of the window's back buffer, or null when it cannot be read.</summary>
    public static (byte R, byte G, byte B)? Read()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        if (width <= 0 || height <= 0) return null;
        if (ReadPixels != null)
        {
            // GL counts rows from the bottom: the window's top row is the last.
            var pixel = stackalloc byte[4];
            ReadPixels(0, height - 1, 1, 1, Rgba, UnsignedByte, pixel);
            return (pixel[0], pixel[1], pixel[2]);
        }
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
