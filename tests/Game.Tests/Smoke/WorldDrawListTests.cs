/*
 * Checks which renderers and masks are taken from the scene, in what order they are drawn, and how
 * masks clip them. Tests build objects with Sprite and Mask, then Collect reads the scene into a
 * WorldDrawList. For clipping, MaskClip.Select picks the masks that apply to one renderer, and a
 * MaskTable built from the same mask list turns that choice into a code. The scene and the log are
 * shared by the whole process, so the constructor and Dispose reset both around each test.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public sealed class WorldDrawListTests : IDisposable
{
    /// <summary>
    /// Holds warnings only, and starts empty because xUnit makes a new instance for each test.
    /// </summary>
    private readonly List<string> _warnings = new();
    private readonly IDisposable _sink;

    public WorldDrawListTests()
    {
        // Objects left in the scene by earlier code would otherwise turn up in Collect.
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning) _warnings.Add(message);
        });
    }

    public void Dispose()
    {
        // Without this the log would go on calling into a finished test's list.
        _sink.Dispose();
        Runtime.Reset();
        Log.ConsoleEnabled = true;
    }

    [Fact]
    public void Renderers_draw_by_sort_key_then_depth_first_hierarchy_order()
    {
        var a = Sprite("a", 5);
        var b = Sprite("b", 0);
        var child = Sprite("child", 5, parent: a.transform);
        var c = Sprite("c", 5);
        var layered = Sprite("layered", -100);
        // The layer outweighs the order: this sprite comes last in spite of its -100. At equal
        // order 5, a is followed by its child before c, the next root.
        layered.sortingLayer = 1;
        var list = Collect();
        Assert.Equal(["b", "a", "child", "c", "layered"], list.Renderers.Select(r => r.name));
        Assert.Same(child, list.Renderers[2]);
        Assert.Same(c, list.Renderers[3]);
        Assert.Same(b, list.Renderers[0]);
    }

    [Fact]
    public void Inactive_branches_and_disabled_renderers_are_left_out()
    {
        var hidden = Sprite("hidden", 0);
        Sprite("below hidden", 0, parent: hidden.transform);
        // Deactivating the parent hides its child too, though the child itself is never switched
        // off.
        hidden.gameObject.SetActive(false);
        Sprite("off", 0).enabled = false;
        Sprite("shown", 0);
        // A particle system is collected as a renderer as well, and follows "shown" in hierarchy
        // order.
        new GameObject("particles").AddComponent<ParticleSystem>();
        Assert.Equal(["shown", "particles"], Collect().Renderers.Select(r => r.name));
    }

    [Fact]
    public void Masks_without_a_picture_clip_nothing()
    {
        Mask("with", -4, 5);
        new GameObject("without").AddComponent<SpriteMask>();
        Assert.Equal(["with"], Collect().Masks.Select(m => m.name));
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.None, 3, ClipKind.None, 0)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 3, ClipKind.Inside, 2)] // both tubes' ranges overlap at 3
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 12, ClipKind.Inside, 1)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, 40, ClipKind.Hidden, 0)] // no mask covers it: invisible
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, 12, ClipKind.Outside, 1)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, 40, ClipKind.None, 0)]
    public void A_renderer_is_clipped_by_every_mask_whose_range_covers_its_order(SpriteMaskInteraction interaction, int order, ClipKind kind, int masks)
    {
        // The ranges are -4 to 5 and 2 to 15, so order 3 lies in both, 12 only in the second and
        // 40 in neither.
        Mask("tube 1", -4, 5);
        Mask("tube 2", 2, 15);
        var sand = Sprite("sand", order);
        sand.maskInteraction = interaction;
        var clip = new MaskClip();
        clip.Select(sand, Collect().Masks);
        Assert.Equal(kind, clip.Kind);
        Assert.Equal(masks, clip.Masks.Count);
    }

    [Fact]
    public void More_masks_than_one_clip_holds_keep_the_first_and_warn_once()
    {
        // Makes two masks too many, all covering order 5. The three names expected below hold only
        // while MaxMasks is 3.
        for (var i = 0; i < MaskClip.MaxMasks + 2; i++) Mask($"m{i}", 0, 10);
        var sand = Sprite("sand", 5);
        sand.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var clip = new MaskClip();
        var masks = Collect().Masks;
        clip.Select(sand, masks);
        // Selecting again with the same clip must refill its list, not add to it, and must not
        // repeat the warning.
        clip.Select(sand, masks);
        Assert.Equal(["m0", "m1", "m2"], clip.Masks.Select(m => m.name));
        Assert.Single(_warnings);
    }

    [Fact]
    public void Clip_codes_name_the_mask_slots_and_whether_outside()
    {
        Mask("tube 1", -4, 5);
        Mask("tube 2", 2, 15);
        Mask("far", 100, 110);
        var (table, masks) = Table();
        Assert.Equal(3, table.Count);
        // Slots follow the order of the mask list the table was built from: order 3 lies in tubes
        // 1 and 2, hence slots 0 and 1.
        var (slots, outside) = Decoded(table, ClipOf(3, SpriteMaskInteraction.VisibleInsideMask, masks));
        Assert.Equal([0, 1], slots);
        Assert.False(outside);
        (slots, outside) = Decoded(table, ClipOf(12, SpriteMaskInteraction.VisibleOutsideMask, masks));
        Assert.Equal([1], slots);
        Assert.True(outside);
        // Code 0 means drawn unclipped and -1 means not drawn at all; neither names a slot.
        Assert.Equal(0, table.CodeFor(ClipOf(12, SpriteMaskInteraction.None, masks)));
        Assert.Equal(-1, table.CodeFor(ClipOf(50, SpriteMaskInteraction.VisibleInsideMask, masks)));
    }

    [Fact]
    public void Masks_sharing_a_picture_share_one_bound_texture()
    {
        var picture = new Sprite("tube", new PixelImage("tube", 4, 4));
        // Replaces the picture that Mask gave it; this must happen before Table reads the masks.
        Mask("tube 1", -4, 5).sprite = picture;
        Mask("tube 2", 6, 15).sprite = picture;
        Mask("other", 16, 25);
        var (table, _) = Table();
        Assert.Equal(2, table.Textures.Count);
        // Pictures has an entry for each mask, while Z tells which texture it uses: equal for the
        // two tubes, different for the third mask.
        Assert.Equal(table.Pictures[0].Z, table.Pictures[1].Z);
        Assert.NotEqual(table.Pictures[0].Z, table.Pictures[2].Z);
    }

    [Fact]
    public void Masks_past_the_frames_picture_limit_clip_nothing_and_warn_once()
    {
        // The ranges are 0 to 5, 10 to 15 and so on, so no order lies in two masks. MaxTextures *
        // 10 + 3 falls in the first mask past the limit.
        for (var i = 0; i < MaskTable.MaxTextures + 2; i++) Mask($"m{i}", i * 10, i * 10 + 5);
        var (table, masks) = Table();
        Assert.Equal(MaskTable.MaxTextures, table.Count);
        // Two masks are dropped, but there is one warning for the frame.
        Assert.Single(_warnings);
        // A sprite only the dropped mask would have shown is not drawn; outside it, it is drawn unclipped.
        Assert.Equal(-1, table.CodeFor(ClipOf(MaskTable.MaxTextures * 10 + 3, SpriteMaskInteraction.VisibleInsideMask, masks)));
        Assert.Equal(0, table.CodeFor(ClipOf(MaskTable.MaxTextures * 10 + 3, SpriteMaskInteraction.VisibleOutsideMask, masks)));
    }

    [Fact]
    public void Inside_clips_are_bounded_by_the_mask_outline_or_the_box_around_several()
    {
        var one = Mask("one", 0, 10); // a 2 x 2 picture at 100 pixels per unit: 0.02 units wide
        // 0.02 units scaled by 100 and 50 gives a 2 x 1 outline centred on the origin, hence the
        // corners (-1, -0.5) and (1, 0.5).
        one.transform.localScale = new Vector3(100, 50, 1);
        var two = Mask("two", 5, 15);
        two.transform.localPosition = new Vector3(3, 0, 0);
        two.transform.localScale = new Vector3(100, 100, 1);
        var (table, masks) = Table();
        Span<Vector2> quad = stackalloc Vector2[4];
        // Order 2 lies only in the first mask's range; order 7, used below, lies in both.
        Assert.True(table.Bounds(table.CodeFor(ClipOf(2, SpriteMaskInteraction.VisibleInsideMask, masks)), quad));
        Assert.Equal(new Vector2(-1, -0.5f), quad[0]);
        Assert.Equal(new Vector2(1, 0.5f), quad[2]);
        Assert.True(table.Bounds(table.CodeFor(ClipOf(7, SpriteMaskInteraction.VisibleInsideMask, masks)), quad));
        // The second mask spans x from 2 to 4 and y from -1 to 1, so the box around both runs from
        // (-1, -1) to (4, 1).
        Assert.Equal(new Vector2(-1, -1), quad[0]);
        Assert.Equal(new Vector2(4, 1), quad[2]);
        // What lies outside a mask has no outer limit, so there is no quad to give.
        Assert.False(table.Bounds(table.CodeFor(ClipOf(7, SpriteMaskInteraction.VisibleOutsideMask, masks)), quad));
    }

    private static (MaskTable table, IReadOnlyList<SpriteMask> masks) Table()
    {
        var masks = Collect().Masks;
        var table = new MaskTable();
        // The identity matrix keeps the table in world units, which the expected corners in the
        // bounds test rely on.
        table.Build(masks, Matrix3x2.Identity);
        return (table, masks);
    }

    /// <summary>
    /// Each call adds another sprite to the scene, which leaves the mask list already collected as
    /// it was.
    /// </summary>
    private static MaskClip ClipOf(int order, SpriteMaskInteraction interaction, IReadOnlyList<SpriteMask> masks)
    {
        var sand = Sprite("sand", order);
        sand.maskInteraction = interaction;
        var clip = new MaskClip();
        clip.Select(sand, masks);
        return clip;
    }

    /// <summary>
    /// Meant for clips that name masks; the codes 0 and -1 are compared directly instead.
    /// </summary>
    private static (int[] slots, bool outside) Decoded(MaskTable table, MaskClip clip) => MaskTable.Decode(table.CodeFor(clip));

    [Fact]
    public void Renderers_inside_a_canvas_are_left_to_the_interface()
    {
        var world = Sprite("world", 0);
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        Sprite("inCanvas", 0, parent: canvas.transform);
        // A rig is a second kind of renderer, so both it and the sprite under the canvas must be
        // missing from the list.
        var rig = new GameObject("rig", canvas.transform).AddComponent<SkeletonRig>();
        rig.Initialize(new RigData("r", "slot"));

        Assert.Equal([world], Collect().Renderers);
    }

    /// <summary>
    /// Reads the scene as it stands at the call, so a test must create and change its objects
    /// first.
    /// </summary>
    private static WorldDrawList Collect()
    {
        var list = new WorldDrawList();
        list.Collect();
        return list;
    }

    private static SpriteRenderer Sprite(string name, int order, Transform? parent = null)
    {
        var sr = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sr.sprite = new Sprite(name, new PixelImage(name, 2, 2));
        sr.sortingOrder = order;
        return sr;
    }

    private static SpriteMask Mask(string name, int back, int front)
    {
        var mask = new GameObject(name).AddComponent<SpriteMask>();
        // The centred pivot makes the outline symmetrical about the mask's position, which the
        // corners in the bounds test depend on.
        mask.sprite = new Sprite(name, new PixelImage(name, 2, 2), new Vector2(0.5f, 0.5f));
        mask.backSortingOrder = back;
        mask.frontSortingOrder = front;
        return mask;
    }
}
