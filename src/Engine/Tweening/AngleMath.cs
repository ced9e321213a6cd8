using System.Numerics;

namespace SandSort.Engine;

/// <summary>Angle helpers for rotation tweens.</summary>
internal static class AngleMath
{
    /// <summary>The signed turn in (−180, 180] from <paramref name="from"/> to <paramref name="to"/> degrees.</summary>
    public static float Delta(float from, float to)
    {
        var d = MathUtil.Repeat360(to - from);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>The end angles reached from <paramref name="start"/> by the shortest turn on each axis.</summary>
    public static Vector3 ShortestEnd(Vector3 start, Vector3 end) =>
        new(start.X + Delta(start.X, end.X), start.Y + Delta(start.Y, end.Y), start.Z + Delta(start.Z, end.Z));
}
