using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Cuts a rectangle into up to nine pieces so that a picture's borders keep their size while the middle
/// stretches. When the rectangle is smaller than its two borders, both shrink in proportion.
/// </summary>
public static class NineSlice
{
    /// <param name="rect">Where the whole picture goes.</param>
    /// <param name="border">Border sizes in the rectangle's units: left, bottom, right, top.</param>
    /// <param name="uvBorder">The same borders as fractions of the texture.</param>
    public static void Slice(Box rect, Vector4 border, Vector4 uvBorder, List<TexturedBox> output)
    {
        var (left, right) = Fit(border.X, border.Z, rect.Width);
        var (bottom, top) = Fit(border.Y, border.W, rect.Height);
        Span<float> xs = [rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [0, uvBorder.X, 1 - uvBorder.Z, 1];
        Span<float> vs = [0, uvBorder.Y, 1 - uvBorder.W, 1];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var local = new Box(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                if (local.IsEmpty) continue;
                output.Add(new TexturedBox(local, new Box(us[col], vs[row], us[col + 1], vs[row + 1])));
            }
        }
    }

    private static (float a, float b) Fit(float a, float b, float length)
    {
        a = MathF.Max(0, a);
        b = MathF.Max(0, b);
        var sum = a + b;
        if (sum <= length || sum <= 0) return (a, b);
        var k = MathF.Max(0, length) / sum;
        return (a * k, b * k);
    }
}
