using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// On a watched panel: whenever the panel is shown or hidden, asks the scene's <see cref="StackClickableManager"/>
/// (found by its object name when the checker is made) to check whether the board may take taps.
/// </summary>
public sealed class StackClickableChecker : Component
{
    private StackClickableManager? _stackClickableManager;

    protected override void Awake() =>
        _stackClickableManager = GameObject.Find(StackClickableManager.ObjectName)?.GetComponent<StackClickableManager>();

    protected override void OnEnable() => _stackClickableManager?.Check();

    protected override void OnDisable()
    {
        if (_stackClickableManager is { IsDestroyed: false } manager) manager.Check();
    }
}
