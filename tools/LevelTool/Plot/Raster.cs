/*
 * Holds a picture as a flat array, three bytes per pixel, row by row from the top. Rectangles and
 * lines are both drawn through Set, whose bounds test does the clipping, so callers may pass
 * coordinates outside the picture.
 */
using SandSort.Engine;

namespace SandSort.LevelTool.Plot;

/// <summary>An RGB pixel image to draw on; drawing outside it is clipped.</summary>
internal sealed class Raster
{
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public Raster(int width, int height, Rgb background)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 3];
        FillRectangle(0, 0, width, height, background);
    }

    /// <summary>The picture as an opaque engine image, for the shared PNG writer.</summary>
    public PixelImage ToImage(string name)
    {
        var image = new PixelImage(name, Width, Height);
        // i steps over three-byte source pixels while j steps over four-byte target pixels, whose
        // last byte is full opacity.
        for (int i = 0, j = 0; i < Pixels.Length; i += 3, j += 4)
        {
            (image.Pixels[j], image.Pixels[j + 1], image.Pixels[j + 2], image.Pixels[j + 3]) = (Pixels[i], Pixels[i + 1], Pixels[i + 2], 255);
        }
        return image;
    }

    public void Set(int x, int y, Rgb colour)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        int at = (y * Width + x) * 3;
        (Pixels[at], Pixels[at + 1], Pixels[at + 2]) = (colour.R, colour.G, colour.B);
    }

    public void FillRectangle(int x, int y, int width, int height, Rgb colour)
    {
        for (int row = y; row < y + height; row++)
            for (int column = x; column < x + width; column++) Set(column, row, colour);
    }

    /// <summary>Bresenham's line, both ends included.</summary>
    public void DrawLine(int x0, int y0, int x1, int y1, Rgb colour)
    {
        // dy is kept negative so one error term serves every direction. From (0,0) to (2,1), error
        // starts at 1; doubled is 2, which passes both tests, so the next pixel is (1,1), then
        // (2,1).
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int stepX = x0 < x1 ? 1 : -1, stepY = y0 < y1 ? 1 : -1, error = dx + dy;
        while (true)
        {
            Set(x0, y0, colour);
            if (x0 == x1 && y0 == y1) return;
            int doubled = 2 * error;
            if (doubled >= dy) { error += dy; x0 += stepX; }
            if (doubled <= dx) { error += dx; y0 += stepY; }
        }
    }
}
