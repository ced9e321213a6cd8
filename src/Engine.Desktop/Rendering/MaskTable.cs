using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// The frame's sprite masks as the clipping shader sees them: each mask gets a slot holding how window
/// pixels map onto its picture, its cutoff, and which of the bound pictures it uses.
/// A renderer's clip becomes one number carried by its vertices: up to three slots and an outside flag.
/// </summary>
public sealed class MaskTable
{
    public const int MaxSlots = 48;
    public const int MaxTextures = 4;
    private const int SlotBits = 6;
    private const int OutsideFlag = 1 << (SlotBits * MaskClip.MaxMasks);
    private readonly Dictionary<SpriteMask, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelImage> _textures = new(MaxTextures);
    private readonly Vector2[] _outlines = new Vector2[MaxSlots * 4];
    private bool _warnedOverflow;

    /// <summary>Per slot: the u row of the window-to-picture mapping and the alpha cutoff.</summary>
    public Vector4[] URows { get; } = new Vector4[MaxSlots];

    /// <summary>Per slot: the v row of the mapping (w unused).</summary>
    public Vector4[] VRows { get; } = new Vector4[MaxSlots];

    /// <summary>Per slot: the picture's size in texels and the index of its bound picture.</summary>
    public Vector4[] Pictures { get; } = new Vector4[MaxSlots];

    public int Count => _slotOf.Count;
    public IReadOnlyList<PixelImage> Textures => _textures;

    /// <summary>Gives every usable mask a slot, in order; masks past the limits are left out with one warning.</summary>
    public void Build(IReadOnlyList<SpriteMask> masks, in Matrix3x2 worldToWindow)
    {
        _slotOf.Clear();
        _textures.Clear();
        foreach (var mask in masks)
        {
            if (MaskMapping.WindowToUv(mask, worldToWindow) is not { } toUv) continue;
            var picture = mask.sprite!.texture;
            var texture = _textures.IndexOf(picture);
            if (_slotOf.Count >= MaxSlots || (texture < 0 && _textures.Count >= MaxTextures))
            {
                WarnOverflow(mask);
                continue;
            }
            if (texture < 0)
            {
                texture = _textures.Count;
                _textures.Add(picture);
            }
            var slot = _slotOf.Count;
            _slotOf[mask] = slot;
            URows[slot] = new Vector4(toUv.M11, toUv.M21, toUv.M31, mask.alphaCutoff);
            VRows[slot] = new Vector4(toUv.M12, toUv.M22, toUv.M32, 0);
            Pictures[slot] = new Vector4(picture.Width, picture.Height, texture, 0);
            StoreOutline(slot, mask, worldToWindow);
        }
    }

    /// <summary>
    /// A convex quadrilateral in window pixels outside which a clip code shows nothing: the mask's own
    /// outline for one mask, the box around all of them for several. False for codes that are not inside masks.
    /// </summary>
    public bool Bounds(int code, Span<Vector2> quad)
    {
        if (code <= 0 || (code & OutsideFlag) != 0) return false;
        var count = SlotCount(code);
        if (count == 1)
        {
            _outlines.AsSpan(SlotAt(code, 0) * 4, 4).CopyTo(quad);
            return true;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var k = 0; k < count; k++)
        {
            foreach (var p in _outlines.AsSpan(SlotAt(code, k) * 4, 4))
            {
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
        }
        quad[0] = min;
        quad[1] = new Vector2(max.X, min.Y);
        quad[2] = max;
        quad[3] = new Vector2(min.X, max.Y);
        return true;
    }

    /// <summary>How many mask slots a clip code names.</summary>
    public static int SlotCount(int code)
    {
        var n = 0;
        while (n < MaskClip.MaxMasks && SlotAt(code, n) >= 0) n++;
        return n;
    }

    /// <summary>The k-th slot (0-based) a clip code names, or -1.</summary>
    private static int SlotAt(int code, int k) => ((code >> (k * SlotBits)) & ((1 << SlotBits) - 1)) - 1;

    private void StoreOutline(int slot, SpriteMask mask, in Matrix3x2 worldToWindow)
    {
        var sprite = mask.sprite!;
        var r = SpriteGeometry.RectAroundPivot(sprite, sprite.size);
        var toWindow = mask.transform.LocalToWorld * worldToWindow;
        _outlines[slot * 4] = Vector2.Transform(new Vector2(r.XMin, r.YMin), toWindow);
        _outlines[slot * 4 + 1] = Vector2.Transform(new Vector2(r.XMax, r.YMin), toWindow);
        _outlines[slot * 4 + 2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), toWindow);
        _outlines[slot * 4 + 3] = Vector2.Transform(new Vector2(r.XMin, r.YMax), toWindow);
    }

    /// <summary>The number the vertices of a renderer with this clip carry: 0 for none, -1 when it is not drawn at all.</summary>
    public int CodeFor(MaskClip clip)
    {
        if (clip.Kind == ClipKind.None) return 0;
        if (clip.Kind == ClipKind.Hidden) return -1;
        var code = 0;
        var shift = 0;
        foreach (var mask in clip.Masks)
        {
            if (!_slotOf.TryGetValue(mask, out var slot)) continue;
            code |= (slot + 1) << shift;
            shift += SlotBits;
        }
        if (code == 0) return clip.Kind == ClipKind.Inside ? -1 : 0;
        return clip.Kind == ClipKind.Outside ? code | OutsideFlag : code;
    }

    /// <summary>The slots (0-based) and the outside flag packed in a clip code.</summary>
    public static (int[] slots, bool outside) Decode(int code)
    {
        var slots = new int[SlotCount(code)];
        for (var k = 0; k < slots.Length; k++) slots[k] = SlotAt(code, k);
        return (slots, (code & OutsideFlag) != 0);
    }

    private void WarnOverflow(SpriteMask mask)
    {
        if (!_warnedOverflow) Log.Warning($"too many sprite masks or mask pictures in one frame: '{mask.name}' and any beyond clip nothing");
        _warnedOverflow = true;
    }
}
