using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>Spins its object about the vertical axis at 100 degrees per second of game time.</summary>
public sealed class Rotate : Component
{
    public const float DegreesPerSecond = 100f;

    protected override void Update()
    {
        var angles = transform.localEulerAngles;
        transform.localEulerAngles = angles with { Y = (angles.Y + DegreesPerSecond * Time.deltaTime) % 360f };
    }
}
