using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>A shape grown (positive amount) or shrunk (negative) by a distance; growing also rounds corners.</summary>
public sealed class OffsetShape(IShape shape, float amount) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => shape.Distance(p) - amount;

    public Bounds Bounds => shape.Bounds.Inflate(MathF.Max(amount, 0f));
}

/// <summary>A band of the given width centred on the outline of a shape.</summary>
public sealed class OutlineShape(IShape shape, float width) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - width * 0.5f;

    public Bounds Bounds => shape.Bounds.Inflate(width * 0.5f);
}

/// <summary>A shape rotated by <c>angle</c> radians (clockwise on screen) about <c>pivot</c>, then moved by <c>offset</c>.</summary>
public sealed class TransformedShape(IShape shape, Vector2 pivot, float angle, Vector2 offset) : IShape
{
    private readonly float _cos = MathF.Cos(angle);
    private readonly float _sin = MathF.Sin(angle);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public float Distance(Vector2 p)
    {
        var q = p - offset - pivot;
        var local = new Vector2(q.X * _cos + q.Y * _sin, -q.X * _sin + q.Y * _cos);
        return shape.Distance(local + pivot);
    }

    public Bounds Bounds
    {
        get
        {
            var b = shape.Bounds;
            var corners = new[] { new Vector2(b.MinX, b.MinY), new Vector2(b.MaxX, b.MinY), new Vector2(b.MinX, b.MaxY), new Vector2(b.MaxX, b.MaxY) };
            var result = new Bounds(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
            foreach (var c in corners)
            {
                var q = c - pivot;
                var w = new Vector2(q.X * _cos - q.Y * _sin, q.X * _sin + q.Y * _cos) + pivot + offset;
                result = result.Union(new Bounds(w.X, w.Y, w.X, w.Y));
            }
            return result;
        }
    }
}
