using SandSort.Engine;

namespace SandSort.Game.Modes.Flow;

/// <summary>
/// Put on a scene's own background picture that fills the whole view and lets nothing through (the home page's
/// chapter background): while it is active, the game master's shared background behind it, which could never be
/// seen, is not drawn at all, so it is neither uploaded nor redrawn under every change of the page.
/// </summary>
public sealed class FullViewBackground : Component
{
    private GameMaster? _covered;

    protected override void OnEnable() => CoverGameMaster();

    /// <summary>A game master made after this picture woke (by a later object of the same scene) is covered before the first frame.</summary>
    protected override void Start()
    {
        if (_covered == null) CoverGameMaster();
    }

    private void CoverGameMaster()
    {
        _covered = GameMaster.instance;
        _covered?.Cover(this);
    }

    protected override void OnDisable()
    {
        if (_covered != null && !_covered.IsDestroyed) _covered.Uncover(this);
        _covered = null;
    }
}
