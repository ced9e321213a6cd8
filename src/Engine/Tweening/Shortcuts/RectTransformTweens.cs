/*
 * Builds tweens that read and write anchoredPosition through closures, with the rect transform set
 * as their target.
 */
using System.Numerics;

namespace SandSort.Engine;

/// <summary>Tweens of an interface element's anchored position; each targets the rect transform.</summary>
public static class RectTransformTweens
{
    public static Tweener<Vector2> AnchorPosTo(this RectTransform t, Vector2 anchored, float duration) =>
        Tweens.To(() => t.anchoredPosition, v => t.anchoredPosition = v, anchored, duration).SetTarget(t);

    /// <summary>
    /// Y is read afresh at each write, so this can run beside AnchorPosY without either undoing the
    /// other's axis.
    /// </summary>
    public static Tweener<float> AnchorPosX(this RectTransform t, float x, float duration) =>
        Tweens.To(() => t.anchoredPosition.X, v => t.anchoredPosition = t.anchoredPosition with { X = v }, x, duration).SetTarget(t);

    public static Tweener<float> AnchorPosY(this RectTransform t, float y, float duration) =>
        Tweens.To(() => t.anchoredPosition.Y, v => t.anchoredPosition = t.anchoredPosition with { Y = v }, y, duration).SetTarget(t);
}
