namespace SandSort.Engine;

/// <summary>
/// A tween of one value read through a getter and written through a setter. The start value is read when
/// the tween starts (after its delay), so a tween queued behind another one starts where that one ended.
/// </summary>
public abstract class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private T _endSetting;
    private bool _relative;
    private bool _fromSet;

    private protected Tweener(Func<T> getter, Action<T> setter, T end, float duration, Ease ease) : base(ease)
    {
        _getter = getter;
        _setter = setter;
        _endSetting = end;
        CycleDuration = Math.Max(0, duration);
    }

    public T StartValue { get; private set; }
    public T EndValue { get; private set; }

    /// <summary>Adjusts the end value once the start is known (e.g. to turn the short way round).</summary>
    internal Func<T, T, T>? ResolveEnd { get; init; }

    /// <summary>The given end value becomes an offset from the start value.</summary>
    public Tweener<T> SetRelative(bool relative = true)
    {
        if (!IsLocked) _relative = relative;
        return this;
    }

    /// <summary>
    /// Plays in reverse: jumps now to the given end value (an offset from the current value when relative)
    /// and animates back to the current value.
    /// </summary>
    public Tweener<T> From()
    {
        if (IsLocked || _fromSet) return this;
        _fromSet = true;
        var current = _getter();
        EndValue = current;
        StartValue = _relative ? Add(current, _endSetting) : _endSetting;
        _setter(StartValue);
        return this;
    }

    /// <summary>Plays again (see <see cref="Tween.Replay"/>) towards <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tweener<T> Replay(T end, float duration)
    {
        if (Parent is not null) return this;
        _endSetting = end;
        CycleDuration = Math.Max(0, duration);
        Replay();
        return this;
    }

    private protected override void OnReplay() => _fromSet = false;

    private protected override void Prepare()
    {
        if (_fromSet) return;
        StartValue = _getter();
        var end = _relative ? Add(StartValue, _endSetting) : _endSetting;
        EndValue = ResolveEnd is null ? end : ResolveEnd(StartValue, end);
    }

    private protected override void Render(double timelineTime, int loop, bool withCallbacks)
    {
        var progress = CycleDuration > 0 ? (float)(timelineTime / CycleDuration) : 1f;
        var eased = CustomEase?.Invoke(progress) ?? Easing.Evaluate(EaseType, progress);
        var value = Mix(StartValue, EndValue, eased);
        if (LoopKind == LoopType.Incremental && loop > 0) value = Add(value, Scale(Subtract(EndValue, StartValue), loop));
        _setter(value);
    }

    private protected abstract T Mix(T a, T b, float t);
    private protected abstract T Add(T a, T b);
    private protected abstract T Subtract(T a, T b);
    private protected abstract T Scale(T a, float k);
}
