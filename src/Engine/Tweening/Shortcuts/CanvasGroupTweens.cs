namespace SandSort.Engine;

/// <summary>Opacity tweens of a canvas group; each targets the group.</summary>
public static class CanvasGroupTweens
{
    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, alpha, duration).SetTarget(group);
}
