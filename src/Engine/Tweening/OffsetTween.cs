using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Moves a value away from where it stood along a curve of offsets that starts and ends at zero (punches and
/// shakes), so that the value is back at its origin when the tween ends.
/// </summary>
internal sealed class OffsetTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Func<float, Vector3> _offsetAt;
    private Vector3 _origin;

    public OffsetTween(Func<Vector3> getter, Action<Vector3> setter, Func<float, Vector3> offsetAt, float duration)
        : base(Ease.Linear)
    {
        _getter = getter;
        _setter = setter;
        _offsetAt = offsetAt;
        CycleDuration = Math.Max(0, duration);
    }

    private protected override void Prepare() => _origin = _getter();

    private protected override void Render(double timelineTime, int loop, bool withCallbacks)
    {
        var progress = CycleDuration > 0 ? (float)(timelineTime / CycleDuration) : 1f;
        var eased = CustomEase?.Invoke(progress) ?? Easing.Evaluate(EaseType, progress);
        _setter(eased >= 1f ? _origin : _origin + _offsetAt(eased));
    }
}
