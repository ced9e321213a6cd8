using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Start;

namespace SandSort.Game.Modes.Flow;

/// <summary>Builds the persistent scene loader: a front-most canvas that swallows taps, with the cover rig and its pictures.</summary>
internal static class SceneLoaderFactory
{
    public const string ObjectName = "SceneLoader";

    /// <summary>In front of every dialog and panel.</summary>
    public const int SortingOrder = 30000;

    private const float PanelOverhang = 400f;

    public static ScreenFaderController Create()
    {
        using (Runtime.BuildBatch())
        {
            var root = GameObject.CreateUi(ObjectName);
            root.AddComponent<Canvas>().sortingOrder = SortingOrder;
            root.AddComponent<InputBlocker>();
            var loader = root.AddComponent<ScreenFaderController>();
            loader.cutScene = CreateCutScene(root.transform);
            return loader;
        }
    }

    private static SkeletonRig CreateCutScene(Transform parent)
    {
        var go = GameObject.CreateUi("CutScene", parent);
        go.rectTransform!.Stretch();
        var rig = go.AddComponent<SkeletonRig>();
        rig.useUnscaledTime = true;
        rig.Initialize(CutSceneRig.Create());
        var view = go.AddComponent<CutSceneView>();
        view.rig = rig;
        view.Bind(CutSceneRig.LeftSlot, Panel(go.transform, CutSceneRig.LeftSlot, ArtKit.Get(StartSprites.CoverLeft), side: 0f));
        view.Bind(CutSceneRig.RightSlot, Panel(go.transform, CutSceneRig.RightSlot, ArtKit.Get(StartSprites.CoverRight), side: 1f));
        view.Bind(CutSceneRig.BadgeSlot, Badge(go.transform));
        return rig;
    }

    /// <summary>A panel anchored to one side, stretched over the full height, resting just outside the screen.</summary>
    private static Image Panel(Transform parent, string name, Sprite sprite, float side)
    {
        var go = GameObject.CreateUi(name, parent);
        var rt = go.rectTransform!;
        rt.anchorMin = new Vector2(side, 0);
        rt.anchorMax = new Vector2(side, 1);
        rt.pivot = new Vector2(side, 0.5f);
        rt.sizeDelta = new Vector2(CutSceneRig.PanelWidth, PanelOverhang);
        var outward = side < 0.5f ? -1f : 1f;
        rt.anchoredPosition = new Vector2(outward * CutSceneRig.Travel, 0);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        // Opaque but for the wave on the inner side: what it slides over need not be drawn under it.
        go.AddComponent<OpaqueCover>().softEdges = side < 0.5f ? new Vector4(0, 0, CutScenePictures.SoftEdgeShare, 0) : new Vector4(CutScenePictures.SoftEdgeShare, 0, 0, 0);
        return image;
    }

    private static Image Badge(Transform parent)
    {
        var go = GameObject.CreateUi(CutSceneRig.BadgeSlot, parent);
        go.rectTransform!.sizeDelta = new Vector2(260, 260);
        var image = go.AddComponent<Image>();
        image.sprite = ArtKit.Get(StartSprites.CoverBadge);
        image.raycastTarget = false;
        return image;
    }
}
