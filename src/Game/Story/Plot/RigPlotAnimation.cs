using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// Plays an animation plot's rig once on real time: its pictures follow the rig's slots, its sounds start
/// at their moments, and when the animation ends it reports the end through its <see cref="AnimationController"/>.
/// </summary>
public sealed class RigPlotAnimation : Component
{
    public SkeletonRig? rig { get; set; }
    public string animationName { get; set; } = "";

    /// <summary>Objects shown at a moment of the animation (seconds from its start), such as its sounds.</summary>
    public List<(float at, GameObject cue)> cues { get; } = new();

    protected override void Start()
    {
        var controller = GetComponent<AnimationController>();
        if (rig is null || controller is null)
        {
            Log.Error($"plot animation '{name}' has no rig or no animation controller; it ends at once");
            controller?.AnimationComplete();
            return;
        }
        rig.useUnscaledTime = true;
        var entry = rig.SetAnimation(0, animationName, false);
        if (entry is null)
        {
            controller.AnimationComplete();
            return;
        }
        entry.Complete += _ => controller.AnimationComplete();
        foreach (var (at, cue) in cues) Timers.After(at, () => cue.SetActive(true), realTime: true, owner: this);
        GetComponent<CutSceneView>()?.Apply();
    }
}
