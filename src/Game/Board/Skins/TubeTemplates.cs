using System.Collections.Concurrent;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Tubes;
using SandSort.Game.Common;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>
/// The tube templates "Skin0" … "Skin7": a tube with its glass and mask ("Inner", with the lip markers and
/// the bottom anchors), the turning points, the collider, the run template and the tuning of its skin.
/// The glass is raised so that its sand bottom is where the board puts the bottom run.
/// </summary>
public static class TubeTemplates
{
    /// <summary>World width of a run's sprite: wide enough to fill the glass at any tilt (the mask clips it).</summary>
    public const float RunWidth = 2.6f;

    /// <summary>Offset of the lip markers from the outer corner of the mouth towards the middle.</summary>
    public const float PourGap = 0.04f;

    /// <summary>Height of the pouring tube's lip over the target's lip is half of <c>Rect.y</c>.</summary>
    public const float PourLift = 0.6f;

    private static readonly ConcurrentDictionary<(int skin, bool fiveUnits), TubeTuning> Tunings = new();

    public static int SkinCount => TubeSkins.All.Count;

    public static string NameOf(int skin) => TubeSkins.Prefix + skin;

    public static Template Create(int skin) => new(NameOf(skin), root => Build(root, skin, go => go.AddComponent<TheStack2>(), BubbleTemplate.Instance));

    /// <summary>The tube of a skin for the timed game: the same glass and tables, with timed-game tube and runs.</summary>
    public static Template CreateTimed(int skin) =>
        new(NameOf(skin), root => Build(root, skin, go => go.AddComponent<Repeat.TheStack3>(), BubbleTemplate.Timed));

    /// <summary>Fills a resource store's template list with every skin.</summary>
    public static void AddAll(ResourceStore store)
    {
        for (int skin = 0; skin < SkinCount; skin++) store.templateList.Add(new NamedEntry<Template>(NameOf(skin), Create(skin)));
    }

    /// <summary>Fills a resource store's template list with every skin's timed-game tube.</summary>
    public static void AddAllTimed(ResourceStore store)
    {
        for (int skin = 0; skin < SkinCount; skin++) store.templateList.Add(new NamedEntry<Template>(NameOf(skin), CreateTimed(skin)));
    }

    /// <summary>The tuning of a skin for four- or five-unit tubes, worked out once.</summary>
    public static TubeTuning TuningOf(int skin, bool fiveUnits) =>
        Tunings.GetOrAdd((skin, fiveUnits), key => TubeTuning.Compute(InteriorOf(key.skin), FrameOf(key.skin, key.fiveUnits), key.fiveUnits));

    public static TubeInterior InteriorOf(int skin) => TubeInterior.FromMask(ArtKit.Get(NameOf(skin) + "/Mask"));

    /// <summary>Where the sand sits in the glass of a skin, for the left lip; five-unit tubes hold 0.8 × the unit.</summary>
    public static TubeSandFrame FrameOf(int skin, bool fiveUnits)
    {
        var shape = ArtKit.GetTubeShape(skin);
        var holder = PlayingConfig.Instance;
        var config = holder.config;
        return new TubeSandFrame(
            Lip: shape.LeftLip,
            Anchor: new Vector2(-shape.InteriorWidth / 2f, shape.InteriorBottomY),
            SandBottomY: shape.InteriorBottomY,
            Capacity: fiveUnits ? TubeTuning.FiveUnits : holder.defaultFullBubble,
            UnitHeight: fiveUnits ? holder.bubbleBaseSize * TubeTuning.FiveUnitTableScale : holder.bubbleBaseSize,
            RunScaleY: RunScale,
            StackLength: config.stack_length,
            BubbleMaxHeight: config.bubble_max_height);
    }

    /// <summary>Scale of a run's sprite: one unit of sprite height (0.5) is one unit of sand.</summary>
    public static float RunScale => PlayingConfig.Instance.bubbleBaseSize / BubbleBase.UnitHeight;

    /// <summary>How far the glass is raised above the tube's centre.</summary>
    public static float GlassOffset(int skin)
    {
        var holder = PlayingConfig.Instance;
        return -holder.bubbleBaseSize * 0.5f * holder.defaultFullBubble - ArtKit.GetTubeShape(skin).InteriorBottomY;
    }

    private static void Build(GameObject root, int skin, Func<GameObject, TheStack2> addStack, Template runTemplate)
    {
        string name = NameOf(skin);
        var shape = ArtKit.GetTubeShape(skin);
        float raise = GlassOffset(skin);
        var collider = root.AddComponent<BoxCollider2D>();
        collider.size = TubeParts.TapSize;
        collider.offset = new Vector2(0, raise);

        var inner = new GameObject(TubeParts.Inner, root.transform);
        inner.transform.localPosition = new Vector3(0, raise, 0);
        var glass = inner.AddComponent<SpriteRenderer>();
        glass.sprite = ArtKit.Get(name + "/Glass");
        var mask = inner.AddComponent<SpriteMask>();
        mask.sprite = ArtKit.Get(name + "/Mask");
        AddBack(inner, name);
        Marker(inner.transform, TubeParts.Left, shape.LeftLip);
        Marker(inner.transform, TubeParts.Right, shape.RightLip);
        Marker(inner.transform, TubeParts.Left + TubeParts.BottomSuffix, new Vector2(-shape.InteriorWidth / 2f, shape.InteriorBottomY));
        Marker(inner.transform, TubeParts.Right + TubeParts.BottomSuffix, new Vector2(shape.InteriorWidth / 2f, shape.InteriorBottomY));
        Marker(root.transform, TubeParts.Left, shape.LeftLip + new Vector2(0, raise));
        Marker(root.transform, TubeParts.Right, shape.RightLip + new Vector2(0, raise));

        var stack = addStack(root);
        stack.Inner = inner;
        stack.bubbleTemplate = runTemplate;
        stack.Rect = new Vector2((-shape.LeftLip.X + PourGap) / 0.8f, PourLift);
        var tuning = TuningOf(skin, LevelMode.playingLevelMode == PlayingLevelMode.FiveColor);
        stack.rotateList = tuning.rotateList.ToList();
        stack.startList = tuning.startList.ToList();
        stack.dataList = Copy(tuning.dataList);
        stack.dataList2 = Copy(tuning.dataList2);
        stack.dataList3 = Copy(tuning.dataList3);
    }

    /// <summary>The faint back glass, drawn behind the sand.</summary>
    private static void AddBack(GameObject inner, string name)
    {
        var back = new GameObject(GlassBack, inner.transform);
        back.AddComponent<SpriteRenderer>().sprite = ArtKit.Get(name + "/Back");
    }

    public const string GlassBack = "Back";

    private static void Marker(Transform parent, string markerName, Vector2 at) =>
        new GameObject(markerName, parent).transform.localPosition = new Vector3(at, 0);

    private static List<ScaleData> Copy(List<ScaleData> table) => table.Select(entry => new ScaleData(entry.name, entry.value)).ToList();
}
