using System.Buffers;

namespace SandSort.Engine;

/// <summary>
/// Gives fully transparent pixels a colour so that filtering never blends in black: pixels next to
/// visible ones take their neighbours' average colour (a few rings deep), the rest take the picture's
/// average. Alpha is untouched, so the picture looks the same unfiltered.
/// </summary>
public static class EdgeBleed
{
    private const int Rings = 2;

    /// <summary>A copy of straight RGBA pixels with the colour of transparent pixels filled in.</summary>
    public static byte[] Apply(byte[] rgba, int width, int height)
    {
        var result = (byte[])rgba.Clone();
        ApplyInPlace(result, width, height);
        return result;
    }

    /// <summary>Fills in the colour of transparent pixels in the given array itself (for pixels about to be let go).</summary>
    public static void ApplyInPlace(byte[] rgba, int width, int height)
    {
        var count = width * height;
        var known = ArrayPool<bool>.Shared.Rent(count);
        try
        {
            Array.Clear(known, 0, count);
            if (!FillMeanColour(rgba, known, count)) return;
            for (var ring = 0; ring < Rings; ring++) Dilate(rgba, known, width, height);
        }
        finally
        {
            ArrayPool<bool>.Shared.Return(known);
        }
    }

    /// <summary>Marks visible pixels as known and paints every transparent one with their mean colour.</summary>
    private static bool FillMeanColour(byte[] p, bool[] known, int count)
    {
        long r = 0, g = 0, b = 0, n = 0;
        for (var i = 0; i < count; i++)
        {
            if (p[i * 4 + 3] == 0) continue;
            known[i] = true;
            r += p[i * 4];
            g += p[i * 4 + 1];
            b += p[i * 4 + 2];
            n++;
        }
        if (n == 0 || n == count) return false;
        for (var i = 0; i < count; i++)
        {
            if (known[i]) continue;
            p[i * 4] = (byte)(r / n);
            p[i * 4 + 1] = (byte)(g / n);
            p[i * 4 + 2] = (byte)(b / n);
        }
        return true;
    }

    /// <summary>Rows per worker item; smaller pictures are done in one go.</summary>
    private const int BandRows = 64;

    /// <summary>
    /// Colours every unknown pixel next to a known one, then marks them known. Rows are done in parallel
    /// bands: a pass reads only known pixels and writes only unknown ones, so bands never disturb each other.
    /// </summary>
    private static void Dilate(byte[] p, bool[] known, int width, int height)
    {
        var bands = (height + BandRows - 1) / BandRows;
        var grown = new List<int>[bands];
        if (bands == 1) grown[0] = DilateRows(p, known, width, height, 0, height);
        else Parallel.For(0, bands, b => grown[b] = DilateRows(p, known, width, height, b * BandRows, Math.Min(height, (b + 1) * BandRows)));
        foreach (var band in grown)
            foreach (var i in band) known[i] = true;
    }

    private static List<int> DilateRows(byte[] p, bool[] known, int width, int height, int fromRow, int toRow)
    {
        var grown = new List<int>();
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = y * width + x;
                if (known[i]) continue;
                if (AverageKnownNeighbours(p, known, width, height, x, y, out var r, out var g, out var b))
                {
                    p[i * 4] = r;
                    p[i * 4 + 1] = g;
                    p[i * 4 + 2] = b;
                    grown.Add(i);
                }
            }
        }
        return grown;
    }

    private static bool AverageKnownNeighbours(byte[] p, bool[] known, int width, int height, int x, int y,
        out byte r, out byte g, out byte b)
    {
        int sr = 0, sg = 0, sb = 0, n = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            var ny = y + dy;
            if (ny < 0 || ny >= height) continue;
            for (var dx = -1; dx <= 1; dx++)
            {
                var nx = x + dx;
                if (nx < 0 || nx >= width || (dx == 0 && dy == 0)) continue;
                var j = ny * width + nx;
                if (!known[j]) continue;
                sr += p[j * 4];
                sg += p[j * 4 + 1];
                sb += p[j * 4 + 2];
                n++;
            }
        }
        r = g = b = 0;
        if (n == 0) return false;
        r = (byte)(sr / n);
        g = (byte)(sg / n);
        b = (byte)(sb / n);
        return true;
    }
}
