/*
 * Scales the offset by the radii to get an approximate signed distance, with a separate answer at
 * the centre.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>An axis-aligned ellipse (distance approximated by the gradient-normalised implicit form).</summary>
public sealed class EllipseShape(Vector2 centre, Vector2 radii) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p)
    {
        var q = (p - centre) / radii;
        var k0 = q.Length();
        // At the centre both lengths would be zero and the quotient NaN, so the shorter radius is
        // used instead.
        if (k0 < 1e-6f) return -MathF.Min(radii.X, radii.Y);
        var k1 = (q / radii).Length();
        return k0 * (k0 - 1f) / k1;
    }

    public Bounds Bounds => new(centre.X - radii.X, centre.Y - radii.Y, centre.X + radii.X, centre.Y + radii.Y);
}
