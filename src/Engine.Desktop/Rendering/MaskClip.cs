namespace SandSort.Engine.Desktop;

/// <summary>How one renderer is clipped by sprite masks.</summary>
public enum ClipKind
{
    /// <summary>Drawn everywhere.</summary>
    None,

    /// <summary>Drawn only inside the union of <see cref="MaskClip.Masks"/>.</summary>
    Inside,

    /// <summary>Drawn only outside every one of <see cref="MaskClip.Masks"/>.</summary>
    Outside,

    /// <summary>Meant to be inside a mask, but no mask covers its order: not drawn.</summary>
    Hidden,
}

/// <summary>
/// The sprite masks that clip a renderer: those whose range of sorting orders covers the renderer's order,
/// in hierarchy order. At most <see cref="MaxMasks"/> masks clip one renderer; any beyond are dropped,
/// with one warning per clip object.
/// </summary>
public sealed class MaskClip
{
    public const int MaxMasks = 3;
    private readonly List<SpriteMask> _masks = new(MaxMasks);
    private bool _warnedOverflow;

    public ClipKind Kind { get; private set; }
    public IReadOnlyList<SpriteMask> Masks => _masks;

    public void Select(Renderer renderer, IReadOnlyList<SpriteMask> masks)
    {
        Kind = ClipKind.None;
        _masks.Clear();
        if (renderer.maskInteraction == SpriteMaskInteraction.None) return;
        for (var i = 0; i < masks.Count; i++)
            if (masks[i].Covers(renderer.sortingOrder)) Add(masks[i], renderer);
        Kind = renderer.maskInteraction == SpriteMaskInteraction.VisibleInsideMask
            ? _masks.Count > 0 ? ClipKind.Inside : ClipKind.Hidden
            : _masks.Count > 0 ? ClipKind.Outside : ClipKind.None;
    }

    private void Add(SpriteMask mask, Renderer renderer)
    {
        if (_masks.Count < MaxMasks)
        {
            _masks.Add(mask);
            return;
        }
        if (!_warnedOverflow) Log.Warning($"more than {MaxMasks} sprite masks cover '{renderer.name}'; '{mask.name}' and any beyond are ignored");
        _warnedOverflow = true;
    }
}
