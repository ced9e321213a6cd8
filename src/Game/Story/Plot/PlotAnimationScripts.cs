/*
 * Describes three story animations as data plus functions of time. Each entry in All pairs its
 * pictures with a rig builder and sound cues, and a picture is tied to its motion by slot name,
 * which must be the same in the piece, the RigData slot list and the Slot call. The rig functions
 * map a moment from 0 to 1 straight to a pose and keep no state, so a pose depends only on the
 * moment asked for. They are built from the helpers at the end: Span cuts out a time window,
 * Ease01 shapes it and Pose turns the result into a slot's state.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// The story's three animation plots: a knock at Ann's door (and Carol behind it), the morning of Nicky's first school day, and
/// the letter that invites Nicky to sing. Times are fractions of each animation; places are canvas units.
/// </summary>
public static class PlotAnimationScripts
{
    public const string KnockAtDoor = "PlotAnim/KnockAtDoor";
    public const string SchoolMorning = "PlotAnim/SchoolMorning";
    public const string Letter = "PlotAnim/Letter";
    /// <summary>
    /// Names the animation both in each script and in its RigAnimation, so the two have to stay
    /// equal.
    /// </summary>
    public const string Play = "play";

    /// <summary>
    /// Must stay above All: static fields are initialised in textual order, and All would otherwise
    /// read a zero size for its backdrops.
    /// </summary>
    private static readonly Vector2 FullScreen = new(1425, 2534);

    /// <summary>
    /// The sound cues are not fractions like the rig times, as 1.3 and 1.9 show. Taken as seconds
    /// they match the motion: 0.45 falls in the first rap (0.12 to 0.18 of 3.4 s, so 0.41 to 0.61
    /// s), and 1.75 comes just after the star appears (0.48 of 3.6 s, about 1.73 s). Changing a
    /// rig's length moves its poses but not its sounds.
    /// </summary>
    public static readonly IReadOnlyList<PlotAnimationScript> All =
    [
        new(KnockAtDoor, Play,
        [
            new("Hallway", "PlotAnim/Hallway", FullScreen, Vector2.Zero),
            new("Glow", "PlotAnim/Sun", new Vector2(520, 520), new Vector2(0, 0), "Glow"),
            new("Visitor", "Portrait/Carol/Happy", new Vector2(576, 810), new Vector2(0, -290), "Visitor"),
            new("Door", "PlotAnim/Door", new Vector2(614, 1336), new Vector2(0, -43), "Door"),
            new("Knock", "PlotAnim/Burst", new Vector2(560, 560), new Vector2(0, 820), "Knock") { captionKey = "Plot.Anim.Knock" },
        ], KnockRig, [(0.45f, AudiosName.Knock)]),
        new(SchoolMorning, Play,
        [
            new("School", "PlotBg/School", FullScreen, Vector2.Zero),
            new("Sun", "PlotAnim/Sun", new Vector2(420, 420), new Vector2(330, 880), "Sun"),
            new("Bell", "PlotAnim/Bell", new Vector2(200, 225), new Vector2(0, 1080), "Bell"),
            new("Bird1", "PlotAnim/Bird", new Vector2(120, 66), new Vector2(0, 700), "Bird1"),
            new("Bird2", "PlotAnim/Bird", new Vector2(96, 53), new Vector2(0, 800), "Bird2"),
            new("Bird3", "PlotAnim/Bird", new Vector2(108, 60), new Vector2(0, 620), "Bird3"),
        ], SchoolRig, [(1.3f, AudiosName.DialogShow), (1.9f, AudiosName.DialogShow)]),
        new(Letter, Play,
        [
            new("Harbour", "PlotBg/Harbour", FullScreen, Vector2.Zero),
            new("Dim", "Panel/Dim", FullScreen, Vector2.Zero) { opacity = 0.35f },
            new("Glow", "PlotAnim/Sun", new Vector2(700, 700), new Vector2(0, 420), "Glow"),
            new("Envelope", "PlotAnim/Envelope", new Vector2(840, 560), Vector2.Zero, "Envelope"),
            new("Flap", "PlotAnim/Flap", new Vector2(840, 340), new Vector2(0, 110), "Flap"),
            new("Seal", "PlotAnim/Seal", new Vector2(150, 150), new Vector2(0, 30), "Seal"),
            new("Star", "Icon/Star", new Vector2(300, 300), new Vector2(0, 40), "Star"),
        ], LetterRig, [(1.75f, AudiosName.ObtainDiamonds)]),
    ];

    /// <summary>
    /// The windows follow one another: the raps end by 0.42, the caption burst has shrunk away at
    /// 0.62, and just then the door starts to slide 420 units left and darken. Halfway through, at
    /// 0.735, it stands at -210. The glow grows from 0.64, and the visitor stays transparent until
    /// 0.7, then rises 90 units into place.
    /// </summary>
    private static RigData KnockRig() => new RigData("KnockAtDoor", "Glow", "Visitor", "Door", "Knock").Add(new RigAnimation(Play, 3.4f)
        .Slot("Door", t => Pose(new Vector2(Knocks(t) * 12 - 420 * Ease01(Ease.InOutCubic, Span(t, 0.62f, 0.85f)), 0),
            tint: Color.Lerp(Color.White, new Color(0.55f, 0.55f, 0.6f), Span(t, 0.62f, 0.85f))))
        .Slot("Knock", t => Pose(Vector2.Zero, rotation: Knocks(t) * 6, scale: Ease01(Ease.OutBack, Span(t, 0.1f, 0.2f)) * (1 - Span(t, 0.55f, 0.62f))))
        .Slot("Glow", t => Pose(Vector2.Zero, scale: 1.6f * Ease01(Ease.OutCubic, Span(t, 0.64f, 0.95f))))
        .Slot("Visitor", t => Pose(new Vector2(0, -90 * (1 - Ease01(Ease.OutBack, Span(t, 0.72f, 0.9f)))), tint: Color.White.WithAlpha(Span(t, 0.7f, 0.8f)))));

    /// <summary>
    /// The bell makes three full swings between 0.3 and 0.9 while the last factor fades them out.
    /// Its first peak, at 0.35, is 28 * 11/12, about 25.7 degrees, and it ends upright. The birds'
    /// windows are staggered so that they cross one after another.
    /// </summary>
    private static RigData SchoolRig() => new RigData("SchoolMorning", "Sun", "Bell", "Bird1", "Bird2", "Bird3").Add(new RigAnimation(Play, 3.6f)
        .Slot("Sun", t => Pose(new Vector2(0, -360 * (1 - Ease01(Ease.OutCubic, Span(t, 0f, 0.45f)))), tint: Color.White.WithAlpha(Span(t, 0f, 0.2f))))
        .Slot("Bell", t => Pose(Vector2.Zero, rotation: 28 * MathF.Sin(Span(t, 0.3f, 0.9f) * MathF.PI * 6) * (1 - Span(t, 0.3f, 0.9f))))
        .Slot("Bird1", t => Flight(t, 0.05f, 0.75f, 0))
        .Slot("Bird2", t => Flight(t, 0.2f, 0.9f, 1.3f))
        .Slot("Bird3", t => Flight(t, 0.3f, 1f, 2.1f)));

    /// <summary>
    /// Envelope, flap and seal share Arrival, so they come in together, and rest from 0.3. The seal
    /// then shrinks away from 0.36 and the flap from 0.4; at 0.48 the flap is gone and the star
    /// begins to grow and climb. Its turn is a full 360 degrees, which leaves it upright at 0.8.
    /// </summary>
    private static RigData LetterRig() => new RigData("Letter", "Glow", "Envelope", "Flap", "Seal", "Star").Add(new RigAnimation(Play, 3.6f)
        .Slot("Envelope", t => Arrival(t))
        .Slot("Flap", t => Combine(Arrival(t), scale: 1 - Ease01(Ease.InCubic, Span(t, 0.4f, 0.48f))))
        .Slot("Seal", t => Combine(Arrival(t), scale: 1 - Span(t, 0.36f, 0.41f)))
        .Slot("Star", t => Pose(new Vector2(0, 440 * Ease01(Ease.OutCubic, Span(t, 0.48f, 0.72f))),
            rotation: 360 * Ease01(Ease.OutCubic, Span(t, 0.48f, 0.8f)), scale: 1.3f * Ease01(Ease.OutBack, Span(t, 0.48f, 0.66f))))
        .Slot("Glow", t => Pose(Vector2.Zero, scale: 1.6f * Ease01(Ease.OutCubic, Span(t, 0.55f, 0.85f)), tint: Color.White.WithAlpha(0.9f))));

    /// <summary>The envelope slides up from below the screen and settles with a little turn.</summary>
    private static SlotPose Arrival(float t)
    {
        // OutBack runs past 1 before settling, which makes the little turn: a k of 1.1 puts the
        // envelope 150 units above its place, tilted 1.8 degrees the other way.
        var k = Ease01(Ease.OutBack, Span(t, 0f, 0.3f));
        return Pose(new Vector2(0, -1500 * (1 - k)), rotation: -18 * (1 - k));
    }

    /// <summary>
    /// Multiplies the scale and keeps the offset, rotation and tint, so a part can shrink without
    /// leaving the shared movement.
    /// </summary>
    private static SlotPose Combine(SlotPose pose, float scale) => pose with { scale = pose.scale * scale };

    /// <summary>A bird crossing the sky from left to right between two moments, bobbing on its way.</summary>
    private static SlotPose Flight(float t, float from, float to, float phase)
    {
        var k = Span(t, from, to);
        // Outside its window k is held at 0 or 1, so the bird is made invisible there instead of
        // waiting at the edge.
        var shown = k > 0f && k < 1f ? 1f : 0f;
        // 800 units lies beyond the backdrop's half width plus half the widest bird (712.5 + 60),
        // so birds appear and vanish off the picture. Bird1 at 0.4 has k = 0.5, which gives x = 0
        // and y = 30 * sin(6), about -8.4. The phase keeps the birds from bobbing in step.
        return Pose(new Vector2(-800 + 1600 * k, 30 * MathF.Sin(k * 12 + phase)), tint: Color.White.WithAlpha(shown));
    }

    /// <summary>Three quick raps on the door: a shake that is 1 at the middle of each rap and 0 between them.</summary>
    private static float Knocks(float t)
    {
        // Each rap is one full sine wave, so the shake goes both ways: the first is +1 at 0.135,
        // passes 0 at 0.15 and reaches -1 at 0.165. KnockRig turns this into 12 units of door
        // movement and 6 degrees of caption tilt.
        foreach (var start in new[] { 0.12f, 0.24f, 0.36f })
            if (t >= start && t < start + 0.06f) return MathF.Sin((t - start) / 0.06f * MathF.PI * 2);
        return 0f;
    }

    /// <summary>
    /// The tint is nullable because a default argument must be a compile-time constant; null means
    /// white, which here stands for no tint.
    /// </summary>
    private static SlotPose Pose(Vector2 offset, float rotation = 0f, float scale = 1f, Color? tint = null) =>
        new(offset, rotation, scale, tint ?? Color.White);

    /// <summary>
    /// Callers pass a Span result, so the input stays within 0 and 1, but the output may exceed 1
    /// with OutBack.
    /// </summary>
    private static float Ease01(Ease ease, float t) => Easing.Evaluate(ease, t);

    /// <summary>
    /// Progress through a window, held at 0 before it and at 1 after it: 0.7 in the window 0.62 to
    /// 0.85 gives 0.08 / 0.23, about 0.35. The two ends must differ, as their distance is the
    /// divisor.
    /// </summary>
    private static float Span(float t, float from, float to) => Math.Clamp((t - from) / (to - from), 0f, 1f);
}
