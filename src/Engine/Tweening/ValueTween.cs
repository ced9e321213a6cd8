/*
 * Forwards the arithmetic hooks of Tweener to static methods chosen by a struct type argument, so
 * the timing and start/end logic is written once and no math object is stored.
 */
namespace SandSort.Engine;

/// <summary>A value tween whose arithmetic comes from <typeparamref name="TMath"/>.</summary>
internal sealed class ValueTween<T, TMath> : Tweener<T> where T : struct where TMath : struct, ITweenMath<T>
{
    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Ease ease)
        : base(getter, setter, end, duration, ease) { }

    private protected override T Mix(T a, T b, float t) => TMath.Mix(a, b, t);
    private protected override T Add(T a, T b) => TMath.Add(a, b);
    private protected override T Subtract(T a, T b) => TMath.Subtract(a, b);
    /// <summary>
    /// k arrives as the loop index, 1 or more.
    /// </summary>
    private protected override T Scale(T a, float k) => TMath.Scale(a, k);
}
