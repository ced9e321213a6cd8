using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Paints;

/// <summary>Colour varying with the distance from a centre: position 0 at the centre, 1 at the radius.</summary>
public sealed class RadialGradient(Vector2 centre, float radius, GradientStops stops) : IPaint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(Vector2 p) => stops.At(Vector2.Distance(p, centre) / radius);
}
