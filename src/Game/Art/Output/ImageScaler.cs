/*
 * Reduces an image by mapping each target pixel to a box of source pixels and storing the box's
 * mean. Shrink works out the boxes row by row in parallel, and Average sums one box.
 */
using SandSort.Engine;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Output;

/// <summary>Shrinks pictures by averaging the source pixels under each target pixel (premultiplied).</summary>
public static class ImageScaler
{
    public static Surface Shrink(PixelImage image, int width, int height)
    {
        var result = new Surface(width, height);
        var sx = image.Width / (float)width;
        var sy = image.Height / (float)height;
        Parallel.For(0, height, y =>
        {
            var y0 = (int)(y * sy);
            // Keeps the box at least one pixel high, so Average never divides by zero. Shrinking
            // 10 rows to 4 gives a step of 2.5: row 0 averages rows 0-1, row 1 rows 2-4.
            var y1 = Math.Max(y0 + 1, (int)((y + 1) * sy));
            for (var x = 0; x < width; x++)
            {
                var x0 = (int)(x * sx);
                var x1 = Math.Max(x0 + 1, (int)((x + 1) * sx));
                result[x, y] = Average(image, x0, y0, Math.Min(x1, image.Width), Math.Min(y1, image.Height));
            }
        });
        return result;
    }

    private static Rgba Average(PixelImage image, int x0, int y0, int x1, int y1)
    {
        float r = 0, g = 0, b = 0, a = 0;
        var p = image.Pixels;
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var i = (y * image.Width + x) * 4;
            // Weighting by alpha keeps the hidden colour of transparent pixels out of the mean.
            var alpha = p[i + 3] / 255f;
            r += p[i] / 255f * alpha;
            g += p[i + 1] / 255f * alpha;
            b += p[i + 2] / 255f * alpha;
            a += alpha;
        }
        var n = 1f / ((x1 - x0) * (y1 - y0));
        return new Rgba(r * n, g * n, b * n, a * n);
    }
}
