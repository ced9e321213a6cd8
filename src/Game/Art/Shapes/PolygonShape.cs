/*
 * Takes the nearest edge's distance and gives it a sign by counting edge crossings. Bounds is
 * worked out once in the constructor.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>A simple polygon (exact signed distance; the winding may go either way).</summary>
public sealed class PolygonShape : IShape
{
    private readonly Vector2[] _points;

    public PolygonShape(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        // The caller's array is kept without a copy, so changing it later would leave Bounds out
        // of step.
        _points = points;
        var b = new Bounds(points[0].X, points[0].Y, points[0].X, points[0].Y);
        foreach (var q in points) b = b.Union(new Bounds(q.X, q.Y, q.X, q.Y));
        Bounds = b;
    }

    public Bounds Bounds { get; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public float Distance(Vector2 p)
    {
        var v = _points;
        var d = Vector2.DistanceSquared(p, v[0]);
        var sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = Smooth.Clamp01(Vector2.Dot(w, e) / Vector2.Dot(e, e));
            var b = w - e * t;
            d = MathF.Min(d, Vector2.Dot(b, b));
            // An edge flips the sign when it crosses the point's row on one side of it. The
            // half-open test on Y counts a shared corner once, and an odd number of flips means
            // inside.
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
