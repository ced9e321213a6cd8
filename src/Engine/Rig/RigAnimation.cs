using System.Numerics;

namespace SandSort.Engine;

/// <summary>The pose of one slot at a moment of an animation, relative to its setup pose.</summary>
public record struct SlotPose(Vector2 offset, float rotation, float scale, Color tint)
{
    public static readonly SlotPose Identity = new(Vector2.Zero, 0f, 1f, Color.White);
}

/// <summary>A named animation: a duration and, per slot, a pose as a function of normalised time (0..1).</summary>
public sealed class RigAnimation
{
    public RigAnimation(string name, float duration)
    {
        this.name = name;
        this.duration = duration;
    }

    public string name { get; }
    public float duration { get; }
    public Dictionary<string, Func<float, SlotPose>> Timelines { get; } = new();

    /// <summary>Per keyed slot, whether its attachment shows at a normalised time.</summary>
    public Dictionary<string, Func<float, bool>> Shown { get; } = new();

    /// <summary>Whole-rig motion (offset, turn, scale, tint) as a function of normalised time.</summary>
    public Func<float, SlotPose>? Root { get; set; }

    public RigAnimation Slot(string slot, Func<float, SlotPose> pose)
    {
        Timelines[slot] = pose;
        return this;
    }

    /// <summary>Keys a slot's attachment on while <paramref name="visible"/> holds (for slots hidden in the setup pose).</summary>
    public RigAnimation Show(string slot, Func<float, bool> visible)
    {
        Shown[slot] = visible;
        return this;
    }
}
