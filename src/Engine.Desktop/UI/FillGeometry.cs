using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Shapes of partly shown interface images: aspect-preserving fit, horizontal and vertical fills, and
/// the radial fill as a fan over the picture's unit square.
/// </summary>
public static class FillGeometry
{
    /// <summary>Shrinks the rectangle to the picture's aspect, keeping the pivot point in place.</summary>
    public static Box PreserveAspect(Box rect, Vector2 pivot, float pictureAspect)
    {
        if (pictureAspect <= 0 || rect.IsEmpty) return rect;
        var rectAspect = rect.Width / rect.Height;
        if (rectAspect > pictureAspect)
        {
            var w = rect.Height * pictureAspect;
            var x = rect.XMin + (rect.Width - w) * pivot.X;
            return new Box(x, rect.YMin, x + w, rect.YMax);
        }
        var h = rect.Width / pictureAspect;
        var y = rect.YMin + (rect.Height - h) * pivot.Y;
        return new Box(rect.XMin, y, rect.XMax, y + h);
    }

    /// <summary>
    /// The shown part of a horizontal (origin 0 = left, 1 = right) or vertical (0 = bottom, 1 = top) fill,
    /// with the matching part of the picture.
    /// </summary>
    public static TexturedBox Linear(Box rect, FillMethod method, int origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var fromEnd = origin == 1;
        if (method == FillMethod.Horizontal)
        {
            var (u0, u1) = fromEnd ? (1 - amount, 1f) : (0f, amount);
            return new TexturedBox(new Box(rect.XMin + u0 * rect.Width, rect.YMin, rect.XMin + u1 * rect.Width, rect.YMax), new Box(u0, 0, u1, 1));
        }
        var (v0, v1) = fromEnd ? (1 - amount, 1f) : (0f, amount);
        return new TexturedBox(new Box(rect.XMin, rect.YMin + v0 * rect.Height, rect.XMax, rect.YMin + v1 * rect.Height), new Box(0, v0, 1, v1));
    }

    /// <summary>
    /// The radial fill as a fan in the unit square: the centre first, then points on the square's edge
    /// from the origin (0 = top, 1 = right, 2 = bottom, 3 = left) around by <paramref name="amount"/> of a turn.
    /// Triangles are (centre, point i, point i + 1). Nothing for an amount of 0.
    /// </summary>
    public static void Radial(float amount, int origin, bool clockwise, List<Vector2> fan)
    {
        fan.Clear();
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0) return;
        var start = MathF.PI / 2 - Math.Clamp(origin, 0, 3) * MathF.PI / 2;
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;
        fan.Add(new Vector2(0.5f, 0.5f));
        fan.Add(EdgePoint(start));
        Span<float> corners = stackalloc float[4];
        var n = 0;
        for (var k = 0; k < 4; k++)
        {
            var corner = MathF.PI / 4 + k * MathF.PI / 2;
            var rel = Wrap(dir * (corner - start));
            if (rel > 1e-6f && rel < sweep - 1e-6f) corners[n++] = rel;
        }
        corners[..n].Sort();
        foreach (var rel in corners[..n]) fan.Add(EdgePoint(start + dir * rel));
        fan.Add(EdgePoint(start + dir * sweep));
    }

    private static Vector2 EdgePoint(float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var t = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * t;
    }

    private static float Wrap(float angle)
    {
        var r = angle % MathF.Tau;
        return r < 0 ? r + MathF.Tau : r;
    }
}
