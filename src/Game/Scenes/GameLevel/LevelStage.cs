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
    public const string BackdropName = LevelBackground.ScenePictureName;
    /// <summary>The four rows of the many-tubes board are looked at from a little lower, clear of the bottom controls.</summary>
    public const float MultiRowsCameraY = -0.75f;

    public static Transform[] Build() => Build(BoardPlayground.CreateTemplateStore);

    /// <summary>
    /// The stage with the tube templates <paramref name="createTemplates"/> puts into "StackLists";
    /// <paramref name="frame"/> may point the camera's framing at another board than the level's.
    /// </summary>
    public static Transform[] Build(Func<ResourceStore> createTemplates, Action<BoardFraming>? frame = null)
    {
        var camera = BoardPlayground.CreateCamera();
        if (BoardRules.MultiRows) camera.transform.position = new System.Numerics.Vector3(0, MultiRowsCameraY, 0);
        var framing = camera.gameObject.AddComponent<BoardFraming>();
        frame?.Invoke(framing);
        CreateBackdrop();
        createTemplates();
        _ = new GameObject(TubeParts.TransitBubbleList);
        CreatePools();
        BoardSounds.EnsurePourSounds();
        return BoardPlayground.CreateRows();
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
}
