using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Draws the cover rig on the loader's canvas: every frame each slot's image takes the slot's current
/// pose (offset from its resting place, turn, scale and tint), so the cover sits above every other canvas.
/// </summary>
public sealed class CutSceneView : Component
{
    private readonly List<(string slot, Image image, Vector2 rest)> _slots = new();

    public SkeletonRig? rig { get; set; }

    public void Bind(string slot, Image image) => _slots.Add((slot, image, image.rectTransform.anchoredPosition));

    protected override void LateUpdate() => Apply();

    /// <summary>Puts every bound image at its slot's pose now.</summary>
    public void Apply()
    {
        if (rig is null) return;
        foreach (var (slot, image, rest) in _slots)
        {
            var pose = rig.PoseOf(slot);
            image.rectTransform.anchoredPosition = rest + pose.offset;
            image.transform.localScale = new Vector3(pose.scale, pose.scale, 1);
            image.transform.localEulerAngles = new Vector3(0, 0, pose.rotation);
            image.color = pose.tint;
        }
    }
}
