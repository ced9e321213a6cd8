using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>The union of several shapes, optionally with rounded seams of size <c>blend</c>.</summary>
public sealed class UnionShape(IReadOnlyList<IShape> parts, float blend = 0f) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var d = parts[0].Distance(p);
        for (var i = 1; i < parts.Count; i++)
        {
            var e = parts[i].Distance(p);
            d = blend > 0f ? Smooth.Min(d, e, blend) : MathF.Min(d, e);
        }
        return d;
    }

    public Bounds Bounds
    {
        get
        {
            var b = parts[0].Bounds;
            for (var i = 1; i < parts.Count; i++) b = b.Union(parts[i].Bounds);
            return b.Inflate(blend);
        }
    }
}

/// <summary>Where both shapes are inside.</summary>
public sealed class IntersectionShape(IShape a, IShape b) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));

    public Bounds Bounds => a.Bounds.Intersect(b.Bounds);
}

/// <summary>The first shape with the second one cut away.</summary>
public sealed class DifferenceShape(IShape keep, IShape cut) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => MathF.Max(keep.Distance(p), -cut.Distance(p));

    public Bounds Bounds => keep.Bounds;
}

/// <summary>The half-plane on one side of a horizontal line: below it (larger y) or above it.</summary>
public sealed class HalfPlaneShape(float lineY, bool keepBelow) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => keepBelow ? lineY - p.Y : p.Y - lineY;

    public Bounds Bounds => keepBelow
        ? new Bounds(Bounds.Everything.MinX, lineY, Bounds.Everything.MaxX, Bounds.Everything.MaxY)
        : new Bounds(Bounds.Everything.MinX, Bounds.Everything.MinY, Bounds.Everything.MaxX, lineY);
}
