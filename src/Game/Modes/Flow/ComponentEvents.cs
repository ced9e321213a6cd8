using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>Raises configured actions when its object starts, is shown and is hidden.</summary>
public sealed class ComponentEvents : Component
{
    public Action? onStart { get; set; }
    public Action? onShow { get; set; }
    public Action? onHide { get; set; }

    protected override void Start() => onStart?.Invoke();

    protected override void OnEnable() => onShow?.Invoke();

    protected override void OnDisable() => onHide?.Invoke();
}
