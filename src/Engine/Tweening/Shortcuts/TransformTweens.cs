using System.Numerics;

namespace SandSort.Engine;

/// <summary>
/// Tweens of a transform. Each one targets the transform, so <see cref="Tweens.Kill"/> with the transform stops
/// it and it dies with its object. Rotations turn the short way round on each axis.
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 world, float duration) =>
        Tweens.To(() => t.position, v => t.position = v, world, duration).SetTarget(t);

    public static Tweener<float> MoveX(this Transform t, float worldX, float duration) =>
        Tweens.To(() => t.position.X, x => t.position = t.position with { X = x }, worldX, duration).SetTarget(t);

    public static Tweener<float> MoveY(this Transform t, float worldY, float duration) =>
        Tweens.To(() => t.position.Y, y => t.position = t.position with { Y = y }, worldY, duration).SetTarget(t);

    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 local, float duration) =>
        Tweens.To(() => t.localPosition, v => t.localPosition = v, local, duration).SetTarget(t);

    public static Tweener<float> LocalMoveX(this Transform t, float localX, float duration) =>
        Tweens.To(() => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, localX, duration).SetTarget(t);

    public static Tweener<float> LocalMoveY(this Transform t, float localY, float duration) =>
        Tweens.To(() => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, localY, duration).SetTarget(t);

    /// <summary>Turns to world Euler angles.</summary>
    public static Tweener<Vector3> RotateTo(this Transform t, Vector3 worldEuler, float duration) =>
        Rotation(() => t.eulerAngles, v => t.eulerAngles = v, worldEuler, duration, t);

    public static Tweener<Vector3> LocalRotateTo(this Transform t, Vector3 localEuler, float duration) =>
        Rotation(() => t.localEulerAngles, v => t.localEulerAngles = v, localEuler, duration, t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 scale, float duration) =>
        Tweens.To(() => t.localScale, v => t.localScale = v, scale, duration).SetTarget(t);

    /// <summary>Scales all three axes to the same factor.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float scale, float duration) =>
        t.ScaleTo(new Vector3(scale), duration);

    public static Tweener<float> ScaleX(this Transform t, float scaleX, float duration) =>
        Tweens.To(() => t.localScale.X, x => t.localScale = t.localScale with { X = x }, scaleX, duration).SetTarget(t);

    public static Tweener<float> ScaleY(this Transform t, float scaleY, float duration) =>
        Tweens.To(() => t.localScale.Y, y => t.localScale = t.localScale with { Y = y }, scaleY, duration).SetTarget(t);

    /// <summary>Bumps the scale by <paramref name="punch"/> and springs back <paramref name="vibrato"/> times to where it was.</summary>
    public static Tween PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Tweens.Offset(() => t.localScale, v => t.localScale = v, OffsetCurves.Punch(punch, vibrato, elasticity), duration).SetTarget(t);

    /// <summary>
    /// Wobbles the local position by <paramref name="punch"/>, springing back <paramref name="vibrato"/> times,
    /// on top of whatever else moves it meanwhile (only the wobble's own change is applied each frame).
    /// </summary>
    public static Tween PunchPositionAdditive(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var curve = OffsetCurves.Punch(punch, vibrato, elasticity);
        var applied = Vector3.Zero;
        float progress = 0f;
        return Tweens.To(() => progress, p =>
        {
            progress = p;
            var offset = p >= 1f ? Vector3.Zero : curve(p);
            t.localPosition += offset - applied;
            applied = offset;
        }, 1f, duration).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>
    /// Shakes the local position in the x–y plane, dying away, and ends where it started. The path is
    /// pseudo-random but fixed by <paramref name="seed"/>.
    /// </summary>
    public static Tween ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, int seed = 0) =>
        Tweens.Offset(() => t.localPosition, v => t.localPosition = v, OffsetCurves.Shake(strength, vibrato, randomness, seed), duration).SetTarget(t);

    private static Tweener<Vector3> Rotation(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, Transform t)
    {
        var tween = new ValueTween<Vector3, Vector3Math>(getter, setter, end, duration, Tweens.DefaultEase) { ResolveEnd = AngleMath.ShortestEnd };
        return TweenSystem.Instance.Add(tween).SetTarget(t);
    }
}
