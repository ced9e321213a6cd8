using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// The named animations of every character, one per <see cref="RoleAniKeys"/> value under the value's name:
/// the blink, the make-up strokes, the care steps with their tools, the hair dryer.
/// </summary>
public static class RoleAnimations
{
    public const float BlinkLoopSeconds = 3.6f;

    public static IEnumerable<RigAnimation> All() =>
    [
        Blink(RoleAniKeys.Wink),
        Blink(RoleAniKeys.WinkEyeShadow),
        Tool(RoleAniKeys.Eyeshadow, 1.6f, RigSlots.Brush, t => new Vector2((t < 0.5f ? 0f : -104f) + 18f * MathF.Sin(t * MathF.Tau * 3f), 6f * MathF.Cos(t * MathF.Tau * 3f))),
        Tool(RoleAniKeys.Lipstick, 1.4f, RigSlots.LipBrush, t => new Vector2(-34f * Wave(t, 2f), 3f * MathF.Sin(t * MathF.Tau * 2f))),
        Tool(RoleAniKeys.Blusher, 1.4f, RigSlots.BlushBrush, t => new Vector2((t < 0.5f ? 0f : -150f) + 12f * MathF.Cos(t * MathF.Tau * 3f), 9f * MathF.Sin(t * MathF.Tau * 3f))),
        Tool(RoleAniKeys.Foundation, 1.8f, RigSlots.Sponge, t => new Vector2(t < 0.5f ? 0f : -128f, 10f * MathF.Abs(MathF.Sin(t * MathF.Tau * 4f)))),
        Tool(RoleAniKeys.SqueezeAcne, 1.2f, RigSlots.Sponge, t => new Vector2(-40f * t, 6f * MathF.Abs(MathF.Sin(t * MathF.Tau * 3f)))),
        Tool(RoleAniKeys.EyeMask, 1.6f, RigSlots.Sponge, t => new Vector2(-70f * Wave(t, 1f), -60f)),
        FaceMask(),
        Tool(RoleAniKeys.ShaveArmpits, 1.6f, RigSlots.Razor, t => new Vector2(40f, -640f + 40f * Wave(t, 2f))),
        Tool(RoleAniKeys.ShaveLegs, 2.2f, RigSlots.Razor, t => new Vector2(t < 0.5f ? 0f : -112f, -300f * Wave(t, 2f))),
        DryHair(),
    ];

    /// <summary>0 → 1 → 0 <paramref name="passes"/> times over the animation.</summary>
    private static float Wave(float t, float passes) => 0.5f - 0.5f * MathF.Cos(t * MathF.Tau * passes);

    /// <summary>The lids close for a moment once per loop.</summary>
    private static RigAnimation Blink(RoleAniKeys key) =>
        new RigAnimation(key.ToString(), BlinkLoopSeconds).Show(RigSlots.Eyelids, t => t is > 0.62f and < 0.66f);

    /// <summary>A tool shown for the whole animation, moved along a path relative to where it is drawn.</summary>
    private static RigAnimation Tool(RoleAniKeys key, float seconds, string slot, Func<float, Vector2> path) =>
        new RigAnimation(key.ToString(), seconds)
            .Show(slot, _ => true)
            .Slot(slot, t => new SlotPose(path(t), 0f, 1f, Color.White.WithAlpha(Fade(t))));

    private static float Fade(float t) => MathF.Min(1f, MathF.Min(t, 1f - t) * 10f);

    /// <summary>The spatula spreads the clay over the face; the clay sets, then is rinsed away.</summary>
    private static RigAnimation FaceMask() =>
        new RigAnimation(RoleAniKeys.FaceMask.ToString(), 2.6f)
            .Show(RigSlots.Mask, _ => true)
            .Show(RigSlots.Spatula, t => t < 0.5f)
            .Slot(RigSlots.Spatula, t => new SlotPose(new Vector2(-120f * Wave(t * 2f, 1.5f), 40f * MathF.Sin(t * 8f)), 0f, 1f, Color.White.WithAlpha(Fade(t * 2f))))
            .Slot(RigSlots.Mask, t => new SlotPose(Vector2.Zero, 0f, 1f, Color.White.WithAlpha(t < 0.4f ? t / 0.4f : t > 0.82f ? (1f - t) / 0.18f : 1f)));

    /// <summary>The dryer blows while the hair sways.</summary>
    private static RigAnimation DryHair() =>
        new RigAnimation(RoleAniKeys.DryHair.ToString(), 2.4f)
            .Show(RigSlots.Dryer, _ => true)
            .Slot(RigSlots.Dryer, t => new SlotPose(new Vector2(6f * MathF.Sin(t * MathF.Tau * 6f), 20f * Wave(t, 2f)), 0f, 1f, Color.White.WithAlpha(Fade(t))))
            .Slot(RigSlots.Hair, t => new SlotPose(new Vector2(5f * MathF.Sin(t * MathF.Tau * 5f), 0f), 0f, 1f, Color.White))
            .Slot(RigSlots.HairBack, t => new SlotPose(new Vector2(8f * MathF.Sin(t * MathF.Tau * 5f + 0.8f), 0f), 0f, 1f, Color.White));
}
