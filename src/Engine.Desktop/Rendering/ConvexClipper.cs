using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>A corner of a textured polygon: where it is and which texture point it shows.</summary>
public readonly record struct ClipVertex(Vector2 Position, Vector2 Uv);

/// <summary>
/// Cuts a polygon to the inside of a convex quadrilateral (either winding), carrying texture points
/// along, so that masked pictures are drawn only over their mask's area.
/// </summary>
public static class ConvexClipper
{
    /// <summary>Most corners a quad can have after four cuts.</summary>
    public const int MaxVertices = 8;

    /// <summary>Clips <paramref name="polygon"/> (at most four corners) to <paramref name="quad"/>; returns the corner count written to <paramref name="output"/>.</summary>
    public static int Clip(ReadOnlySpan<ClipVertex> polygon, ReadOnlySpan<Vector2> quad, Span<ClipVertex> output)
    {
        Span<ClipVertex> a = stackalloc ClipVertex[MaxVertices + 4];
        Span<ClipVertex> b = stackalloc ClipVertex[MaxVertices + 4];
        polygon.CopyTo(a);
        var count = polygon.Length;
        var winding = MathF.Sign(SignedArea(quad));
        if (winding == 0) return 0;
        for (var e = 0; e < quad.Length && count > 0; e++)
        {
            count = CutByEdge(a[..count], quad[e], quad[(e + 1) % quad.Length], winding, b);
            b[..count].CopyTo(a);
        }
        a[..count].CopyTo(output);
        return count;
    }

    private static int CutByEdge(ReadOnlySpan<ClipVertex> input, Vector2 from, Vector2 to, float winding, Span<ClipVertex> output)
    {
        var n = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var next = input[(i + 1) % input.Length];
            var dc = Side(current.Position, from, to) * winding;
            var dn = Side(next.Position, from, to) * winding;
            if (dc >= 0) output[n++] = current;
            if ((dc >= 0) != (dn >= 0))
            {
                var t = dc / (dc - dn);
                output[n++] = new ClipVertex(Vector2.Lerp(current.Position, next.Position, t), Vector2.Lerp(current.Uv, next.Uv, t));
            }
        }
        return n;
    }

    /// <summary>Positive when <paramref name="p"/> lies left of the edge from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static float SignedArea(ReadOnlySpan<Vector2> quad)
    {
        var area = 0f;
        for (var i = 0; i < quad.Length; i++)
        {
            var p = quad[i];
            var q = quad[(i + 1) % quad.Length];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area;
    }
}
