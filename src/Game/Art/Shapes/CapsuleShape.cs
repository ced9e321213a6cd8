using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>A segment from <c>a</c> to <c>b</c> thickened by a radius that runs from <c>ra</c> at a to <c>rb</c> at b.</summary>
public sealed class CapsuleShape(Vector2 a, Vector2 b, float ra, float rb) : IShape
{
    public CapsuleShape(Vector2 a, Vector2 b, float radius) : this(a, b, radius, radius) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public float Distance(Vector2 p)
    {
        var pa = p - a;
        var ba = b - a;
        var lengthSq = Vector2.Dot(ba, ba);
        var h = lengthSq <= 1e-9f ? 0f : Smooth.Clamp01(Vector2.Dot(pa, ba) / lengthSq);
        return (pa - ba * h).Length() - (ra + (rb - ra) * h);
    }

    public Bounds Bounds
    {
        get
        {
            var r = MathF.Max(ra, rb);
            return new Bounds(MathF.Min(a.X, b.X) - r, MathF.Min(a.Y, b.Y) - r, MathF.Max(a.X, b.X) + r, MathF.Max(a.Y, b.Y) + r);
        }
    }
}
