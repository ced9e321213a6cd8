using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// Builds the character area: the chapter's background filling the screen (opaque, so the shared background
/// behind the scene steps aside while it is shown), a few twinkling stars, and a
/// stage that follows the main camera (for the make-up close-up) where the character stands. A main
/// camera is made when the scene has none.
/// </summary>
public static class RoleAreaView
{
    public const string ObjectName = "RoleArea";

    private static readonly Vector2[] StarSpots = [new(-420, 700), new(380, 820), new(-300, 200), new(440, 120), new(-470, -300), new(400, -520)];

    public static RoleAreaController Create(Transform parent)
    {
        if (Camera.main is null) new GameObject("Main Camera").AddComponent<Camera>();
        using (Runtime.BuildBatch())
        {
            var root = UiBuild.Stretched(parent, ObjectName);
            var background = UiBuild.Stretched(root.transform, "Background").AddComponent<Image>();
            background.sprite = ArtKit.Get(GameMaster.DefaultBackground);
            background.raycastTarget = false;
            background.gameObject.AddComponent<FullViewBackground>();
            var stage = UiBuild.Element(root.transform, "Stage", new Vector2(10, 10), Vector2.Zero);
            stage.AddComponent<CameraView>();
            var area = root.AddComponent<RoleAreaController>();
            area.imageBgs.Add(background);
            area.roleParent = stage.transform;
            area.rolePosition = RoleArea.DefaultRolePosition();
            foreach (var spot in StarSpots) area.starsAni.Add(Star(stage.transform, spot));
            return area;
        }
    }

    private static SkeletonRig Star(Transform parent, Vector2 position)
    {
        var go = UiBuild.Element(parent, "Star", new Vector2(10, 10), position);
        var rig = go.AddComponent<SkeletonRig>();
        rig.useUnscaledTime = true;
        rig.Initialize(StarRig.Data, "default");
        rig.SetAnimation(0, StarRig.Twinkle, loop: true);
        return rig;
    }
}

/// <summary>A sparkle that swells and fades.</summary>
internal static class StarRig
{
    public const string Twinkle = "twinkle";
    private const float StarSize = 70f;

    public static RigData Data { get; } = Build();

    private static RigData Build()
    {
        var data = new RigData("star", "star");
        var sprite = ArtKit.Get("Particle/Star");
        data.Add(new RigSkin("default").Set("star", new RigAttachment("star", sprite, Vector2.Zero, 0f, StarSize / sprite.size.X)));
        data.Add(new RigAnimation(Twinkle, 2.2f).Slot("star", t =>
        {
            var glow = 0.5f - 0.5f * MathF.Cos(t * MathF.Tau);
            return new SlotPose(Vector2.Zero, 40f * t, 0.5f + 0.6f * glow, Color.White.WithAlpha(0.25f + 0.75f * glow));
        }));
        return data;
    }
}
