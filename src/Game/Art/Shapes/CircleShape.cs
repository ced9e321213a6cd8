/*
 * Subtracts the radius from the distance to the centre, giving minus the radius at the centre
 * itself and zero on the outline.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Shapes;

public sealed class CircleShape(Vector2 centre, float radius) : IShape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Distance(Vector2 p) => Vector2.Distance(p, centre) - radius;

    public Bounds Bounds => new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
}
