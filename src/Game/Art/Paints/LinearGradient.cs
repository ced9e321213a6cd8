using System.Runtime.CompilerServices;
using System.Numerics;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Paints;

/// <summary>Colour varying along the line from <c>from</c> (position 0) to <c>to</c> (position 1).</summary>
public sealed class LinearGradient(Vector2 from, Vector2 to, GradientStops stops) : IPaint
{
    private readonly Vector2 _axis = (to - from) / MathF.Max(1e-6f, Vector2.DistanceSquared(from, to));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]

    public Rgba At(Vector2 p) => stops.At(Vector2.Dot(p - from, _axis));

    /// <summary>A vertical gradient from <paramref name="top"/> down to <paramref name="bottom"/>.</summary>
    public static LinearGradient Vertical(float top, float bottom, GradientStops stops) =>
        new(new Vector2(0, top), new Vector2(0, bottom), stops);

    public static LinearGradient Horizontal(float left, float right, GradientStops stops) =>
        new(new Vector2(left, 0), new Vector2(right, 0), stops);
}
