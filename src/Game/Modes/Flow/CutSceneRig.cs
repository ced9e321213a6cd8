using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// The animations of the scene-change cover. In the setup pose the two sand panels wait outside the
/// screen; "animation3" slides them in until they meet and pops the badge up between them,
/// "animation4" drops the badge and slides the panels back out. Offsets are in canvas units.
/// </summary>
public static class CutSceneRig
{
    public const string Cover = "animation3";
    public const string Uncover = "animation4";
    public const string LeftSlot = "WaveLeft";
    public const string RightSlot = "WaveRight";
    public const string BadgeSlot = "Badge";

    /// <summary>Width of each panel on the canvas; together they overlap in the middle of the 1125-unit width.</summary>
    public const float PanelWidth = 700f;

    /// <summary>How far a panel travels from its waiting place to its covering place.</summary>
    public const float Travel = PanelWidth + 80f;

    public const float CoverSeconds = 0.5f;
    public const float UncoverSeconds = 0.45f;

    public static RigData Create() => new RigData("CutScene", LeftSlot, RightSlot, BadgeSlot)
        .Add(CoverAnimation())
        .Add(UncoverAnimation());

    private static RigAnimation CoverAnimation() => new RigAnimation(Cover, CoverSeconds)
        .Slot(LeftSlot, t => Slide(+Travel * Easing.Evaluate(Ease.OutCubic, t)))
        .Slot(RightSlot, t => Slide(-Travel * Easing.Evaluate(Ease.OutCubic, t)))
        .Slot(BadgeSlot, t => Pop(Easing.Evaluate(Ease.OutBack, Segment(t, 0.55f, 1f))));

    private static RigAnimation UncoverAnimation() => new RigAnimation(Uncover, UncoverSeconds)
        .Slot(LeftSlot, t => Slide(+Travel * (1 - Easing.Evaluate(Ease.InCubic, Segment(t, 0.2f, 1f)))))
        .Slot(RightSlot, t => Slide(-Travel * (1 - Easing.Evaluate(Ease.InCubic, Segment(t, 0.2f, 1f)))))
        .Slot(BadgeSlot, t => Pop(1 - Easing.Evaluate(Ease.InCubic, Segment(t, 0f, 0.35f))));

    private static SlotPose Slide(float x) => SlotPose.Identity with { offset = new Vector2(x, 0) };

    /// <summary>The badge grows from nothing: its pose scale is its size.</summary>
    private static SlotPose Pop(float scale) => SlotPose.Identity with { scale = scale };

    private static float Segment(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);
}
