using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// Keeps the reward needle's picture on the dial's rim. The needle itself only slides along its straight line;
/// its picture sits straight above it on a circle round the dial's centre and leans along the radius, so its
/// tip always points into the band at the needle's x.
/// </summary>
public sealed class DialPointer : Component
{
    /// <summary>The picture, a child of the needle whose pivot is its tip.</summary>
    public Transform? pointer { get; set; }

    /// <summary>How far the dial's centre lies above the needle's line.</summary>
    public float centreLift { get; set; }

    /// <summary>The radius of the circle the tip runs on.</summary>
    public float tipRadius { get; set; } = 1f;

    protected override void LateUpdate() => Place();

    /// <summary>Puts the picture where the needle at its current x points.</summary>
    public void Place()
    {
        if (pointer is null) return;
        var (offset, angle) = OnRim(transform.localPosition.X, tipRadius, centreLift);
        pointer.localPosition = new Vector3(offset, 0);
        pointer.localEulerAngles = new Vector3(0, 0, angle);
    }

    /// <summary>
    /// The tip's offset from a needle at <paramref name="x"/> (straight up, onto the circle) and the picture's
    /// turn in degrees from upright, so that it stands along the radius with its tip inwards.
    /// </summary>
    public static (Vector2 offset, float angle) OnRim(float x, float radius, float lift)
    {
        var across = Math.Clamp(x, -radius, radius);
        var height = MathF.Sqrt(radius * radius - across * across);
        var outwards = MathF.Atan2(height, across) * 180f / MathF.PI;
        return (new Vector2(0, lift + height), outwards - 90f);
    }
}
