using SandSort.Engine;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>Before its first frame, slows the animations of its object by the time scale, so they play at normal speed under the speed-up.</summary>
public sealed class AnimationSpeedController : Component
{
    protected override void Start()
    {
        if (Time.timeScale <= 0f) return;
        foreach (var rig in gameObject.GetComponents<SkeletonRig>())
            foreach (var track in rig.Tracks) track.TimeScale /= Time.timeScale;
    }
}
