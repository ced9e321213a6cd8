using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// A tappable box in the world, centred on the transform plus <see cref="offset"/>, in local units.
/// A disabled collider or one of size (0, 0) receives no taps.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 size { get; set; } = Vector2.One;
    public Vector2 offset { get; set; }

    public bool Contains(Vector3 worldPoint)
    {
        if (size.X <= 0 || size.Y <= 0) return false;
        var local = transform.InverseTransformPoint(worldPoint);
        var d = new Vector2(local.X, local.Y) - offset;
        return MathF.Abs(d.X) <= size.X * 0.5f && MathF.Abs(d.Y) <= size.Y * 0.5f;
    }
}
