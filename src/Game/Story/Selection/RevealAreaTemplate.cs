/*
 * Describes the reveal as a template whose Build assembles the canvas, the backdrop, the light rig
 * and the two components that run it. RevealOpening fades the whole canvas in over half a second
 * and then calls the controller's OnAnimationComplete, which builds the character on the stage.
 * SpotlightRig supplies the two animations that the controller plays by name, so both sides share
 * its LightIn and LightLoop constants.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Characters;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// "RevealArea": a canvas just under the dialogs with the chapter's background dimmed at the edges, a
/// spotlight rig, and an opening fade that hands over to <see cref="RevealAreaController.OnAnimationComplete"/>.
/// </summary>
public static class RevealAreaTemplate
{
    public const int SortingOrder = 19000;

    public static Template Template { get; } = new(RoleAreaController.RevealAreaKey, Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<InputBlocker>();
        var fade = root.AddComponent<CanvasGroup>();
        var backdrop = UiBuild.Stretched(root.transform, "Backdrop").AddComponent<Image>();
        // The chapter may have no background of its own; the default one is then shown.
        backdrop.sprite = RoleTasksConfig.CurrentSpriteBg ?? ArtKit.Get(GameMaster.DefaultBackground);
        backdrop.raycastTarget = true;
        // The veil is created after the backdrop and before the stage, so it tints the background
        // without covering the character or the light.
        var veil = UiBuild.Stretched(root.transform, "Veil").AddComponent<Image>();
        veil.color = new Color(0.12f, 0.06f, 0.2f, 0.45f);
        var stage = UiBuild.Stretched(root.transform, "Stage");
        var light = UiBuild.Element(stage.transform, "Light", new Vector2(10, 10), Vector2.Zero);
        var rig = UiBuild.Element(light.transform, "Spotlight", new Vector2(10, 10), Vector2.Zero).AddComponent<SkeletonRig>();
        rig.useUnscaledTime = true;
        rig.Initialize(SpotlightRig(), "default");
        var controller = stage.AddComponent<RevealAreaController>();
        // The same default position as on the home page, so she stands in the same place in both.
        controller.rolePosition = RoleArea.DefaultRolePosition();
        controller.lightAni = rig;
        controller.canvases.Add(canvas);
        var opening = root.AddComponent<RevealOpening>();
        opening.group = fade;
        opening.reveal = controller;
    }

    private static RigData SpotlightRig()
    {
        var data = new RigData("spotlight", "pool", "cone");
        // Both offsets are measured from the light's parent, which the controller moves to the
        // character: the cone sits 250 above that point and the pool 880 below it.
        data.Add(new RigSkin("default")
            .Set("cone", new RigAttachment("cone", ArtKit.Get(RevealArt.Spotlight), new Vector2(0, 250)))
            .Set("pool", new RigAttachment("pool", ArtKit.Get(RevealArt.LightPool), new Vector2(0, -880))));
        // The cone drops into place as it grows: at t = 0 it is 400 higher at scale 0.6, at t =
        // 0.5 it is 200 higher at 0.8, and at t = 1 it rests at full size. The root's alpha rises
        // with t and fades in the whole rig.
        data.Add(new RigAnimation(RevealAreaController.LightIn, 0.6f)
        {
            Root = t => new SlotPose(Vector2.Zero, 0f, 1f, Color.White.WithAlpha(t)),
        }.Slot("cone", t => new SlotPose(new Vector2(0, 400f * (1f - t)), 0f, 0.6f + 0.4f * t, Color.White)));
        // Sine and cosine complete one full turn, so t = 0 and t = 1 give the same pose and the
        // loop has no jump. That pose, no offset and full alpha, is also where LightIn ends.
        // Halfway through, the alpha dips to 0.7.
        data.Add(new RigAnimation(RevealAreaController.LightLoop, 2.4f)
            .Slot("cone", t => new SlotPose(new Vector2(14f * MathF.Sin(t * MathF.Tau), 0), 0f, 1f, Color.White.WithAlpha(0.85f + 0.15f * MathF.Cos(t * MathF.Tau)))));
        return data;
    }
}

/// <summary>The reveal's opening: the area fades in, then the reveal begins.</summary>
public sealed class RevealOpening : Component
{
    public const float Seconds = 0.5f;

    public CanvasGroup? group { get; set; }
    public RevealAreaController? reveal { get; set; }

    protected override void Start()
    {
        // Hides the group before the tween's first step, so the area does not flash at full
        // strength.
        if (group is not null) group.alpha = 0f;
        Tweens.Value(0f, 1f, Seconds, a =>
            {
                if (group is not null) group.alpha = a;
            })
            .SetTarget(this)
            .SetUpdate(true)
            .OnComplete(() => reveal?.OnAnimationComplete());
    }
}
