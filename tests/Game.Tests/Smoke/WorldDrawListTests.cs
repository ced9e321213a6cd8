using System.Numerics;
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public sealed class WorldDrawListTests : IDisposable
{
    private readonly List<string> _warnings = new();
    private readonly IDisposable _sink;

    public WorldDrawListTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        _sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Warning) _warnings.Add(message);
        });
    }

    public void Dispose()
    {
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
        hidden.gameObject.SetActive(false);
        Sprite("off", 0).enabled = false;
        Sprite("shown", 0);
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
    public void Masks_sharing_a_picture_need_one_texture()
    {
        var picture = new Sprite("tube", new PixelImage("tube", 4, 4));
        Mask("tube 1", -4, 5).sprite = picture;
        Mask("tube 2", -4, 5).sprite = picture;
        var sand = Sprite("sand", 1);
        sand.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var clip = new MaskClip();
        clip.Select(sand, Collect().Masks);
        Assert.Equal(2, clip.Masks.Count);
        Assert.Single(clip.Textures);
    }

    [Fact]
    public void Too_many_overlapping_masks_keep_the_first_and_warn_once()
    {
        for (var i = 0; i < MaskClip.MaxMasks + 3; i++) Mask($"m{i}", 0, 10).sprite = new Sprite("m", new PixelImage("m", 2, 2));
        var sand = Sprite("sand", 5);
        sand.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var clip = new MaskClip();
        var masks = Collect().Masks;
        clip.Select(sand, masks);
        clip.Select(sand, masks);
        Assert.Equal(MaskClip.MaxTextures, clip.Masks.Count); // every mask has its own picture here
        Assert.Equal("m0", clip.Masks[0].name);
        Assert.Single(_warnings);
    }

    [Fact]
    public void Clips_are_the_same_when_they_hold_the_same_masks()
    {
        Mask("tube 1", -4, 5);
        var masks = Collect().Masks;
        var a = Sprite("a", 1);
        var b = Sprite("b", 2);
        a.maskInteraction = b.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var clipA = new MaskClip();
        var clipB = new MaskClip();
        clipA.Select(a, masks);
        clipB.Select(b, masks);
        Assert.True(clipA.SameAs(clipB));
        b.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        clipB.Select(b, masks);
        Assert.False(clipA.SameAs(clipB));
    }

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
        mask.sprite = new Sprite(name, new PixelImage(name, 2, 2), new Vector2(0.5f, 0.5f));
        mask.backSortingOrder = back;
        mask.frontSortingOrder = front;
        return mask;
    }
}
