/*
 * Folds the point into one quadrant about the centre and measures it against a box shrunk by that
 * corner's radius, then subtracts the radius to round the corner. The constructor settles the
 * radii beforehand.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

/// <summary>A box with its own radius at each corner (radii are clamped to the half size).</summary>
public sealed class RoundedRectShape : IShape
{
    private readonly Vector2 _centre;
    private readonly Vector2 _half;
    private readonly float _topLeft, _topRight, _bottomRight, _bottomLeft;

    public RoundedRectShape(Vector2 centre, Vector2 halfSize, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        _centre = centre;
        _half = halfSize;
        // A radius above the shorter half side would put the arc's centre past the middle of the
        // box.
        var limit = MathF.Min(halfSize.X, halfSize.Y);
        _topLeft = MathF.Min(topLeft, limit);
        _topRight = MathF.Min(topRight, limit);
        _bottomRight = MathF.Min(bottomRight, limit);
        _bottomLeft = MathF.Min(bottomLeft, limit);
    }

    public RoundedRectShape(Vector2 centre, Vector2 halfSize, float radius) : this(centre, halfSize, radius, radius, radius, radius) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public float Distance(Vector2 p)
    {
        var q = p - _centre;
        // y grows downwards, so the bottom corners are those with q.Y > 0.
        var r = q.X > 0 ? (q.Y > 0 ? _bottomRight : _topRight) : (q.Y > 0 ? _bottomLeft : _topLeft);
        var d = new Vector2(MathF.Abs(q.X), MathF.Abs(q.Y)) - _half + new Vector2(r, r);
        // With half size (50, 30) and radius 10, a point 60 right of the centre gives d = (20,
        // -20), outside = 20 and a result of 10.
        var outside = Vector2.Max(d, Vector2.Zero).Length();
        return MathF.Min(MathF.Max(d.X, d.Y), 0f) + outside - r;
    }

    public Bounds Bounds => new(_centre.X - _half.X, _centre.Y - _half.Y, _centre.X + _half.X, _centre.Y + _half.Y);
}
