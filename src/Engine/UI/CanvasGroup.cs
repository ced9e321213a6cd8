namespace SandSort.Engine;

/// <summary>
/// Opacity and input for a whole branch of the interface: children draw with <see cref="alpha"/>
/// multiplied in, take no taps when <see cref="blocksRaycasts"/> is false, and their buttons do not
/// react when <see cref="interactable"/> is false.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
    public bool ignoreParentGroups { get; set; }
}
