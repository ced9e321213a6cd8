using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// One animation its owner plays again and again (a tube's approach, a run's fill): the tween is made on the
/// first play and replayed after, so a repeated animation makes no new objects. Each play sets its own ease and
/// callbacks; give it cached delegates, not fresh lambdas.
/// </summary>
public sealed class KeptTween<T> where T : struct
{
    private readonly Func<T, float, Tweener<T>> _make;
    private Tweener<T>? _tween;

    /// <param name="make">Makes the tween towards an end over a duration; called once.</param>
    public KeptTween(Func<T, float, Tweener<T>> make) => _make = make;

    /// <summary>Plays towards <paramref name="end"/> over <paramref name="duration"/> seconds from the current value; a running play is killed first.</summary>
    public Tweener<T> Play(T end, float duration) => _tween is null ? _tween = _make(end, duration) : _tween.Replay(end, duration);

    /// <summary>Whether <paramref name="tween"/> is this animation's tween.</summary>
    public bool Owns(Tween? tween) => tween is not null && ReferenceEquals(_tween, tween);

    /// <summary>The tween of the last play, while it runs.</summary>
    public Tweener<T>? Running => _tween is not null && _tween.IsActive() ? _tween : null;

    public void Kill(bool complete = false) => _tween?.Kill(complete);
}
