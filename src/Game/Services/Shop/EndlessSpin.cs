using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Services.Shop;

/// <summary>Turns its object clockwise (−360 degrees a turn) at a steady pace on unscaled time, until paused.</summary>
public sealed class EndlessSpin : Component
{
    public float secondsPerTurn { get; set; } = 4f;
    public bool paused { get; set; }

    protected override void Update()
    {
        if (paused || secondsPerTurn <= 0f) return;
        var angles = transform.localEulerAngles;
        transform.localEulerAngles = new Vector3(angles.X, angles.Y, (angles.Z - 360f * Time.unscaledDeltaTime / secondsPerTurn) % 360f);
    }
}
