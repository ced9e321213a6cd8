using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Board;
using SandSort.Game.Common;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The world of the level scene: the camera, the background, the tube templates of every skin in
/// "StackLists", " TransitBubbleList", the effect pools and the row anchors the board is built on.
/// </summary>
internal static class LevelStage
{
    public const string LinesName = "Lines";
    public const string BackdropName = LevelBackground.ScenePictureName;
    public static readonly Color SkyColour = new(0.86f, 0.91f, 0.97f, 1f);

    /// <summary>The four rows of the many-tubes board are looked at from a little lower, clear of the bottom controls.</summary>
    public const float MultiRowsCameraY = -0.75f;

    public static Transform[] Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.orthographicSize = BoardPlayground.CameraSize;
        if (BoardRules.MultiRows) camera.transform.position = new System.Numerics.Vector3(0, MultiRowsCameraY, 0);
        camera.backgroundColor = SkyColour;
        CreateBackdrop();
        TubeTemplates.AddAll(new GameObject(TubeParts.StackLists).AddComponent<ResourceStore>());
        _ = new GameObject(TubeParts.TransitBubbleList);
        CreatePools();
        BoardSounds.EnsurePourSounds();
        return CreateRows();
    }

    private static void CreateBackdrop()
    {
        var go = new GameObject(BackdropName);
        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = ArtKit.Get(LevelBackground.DefaultBackground);
        picture.sortingOrder = BoardBackdrop.SortingOrder;
        go.AddComponent<BoardBackdrop>().picture = picture;
    }

    private static void CreatePools()
    {
        var pools = new GameObject(nameof(PoolManager)).AddComponent<PoolManager>();
        pools.templates.Add(new NamedEntry<Template>(PoolNames.SandAdjusting, SandStreamTemplate.Instance));
        pools.templates.Add(new NamedEntry<Template>(PoolNames.SandSprayFinal, BurstTemplates.Spray));
        pools.templates.Add(new NamedEntry<Template>(PoolNames.WinFx, FireworkTemplate.Instance));
    }

    private static Transform[] CreateRows()
    {
        var holder = new GameObject(LinesName);
        var rows = new Transform[BoardPlayground.RowCount];
        for (int r = 0; r < rows.Length; r++) rows[r] = new GameObject("Line" + r, holder.transform).transform;
        return rows;
    }
}
