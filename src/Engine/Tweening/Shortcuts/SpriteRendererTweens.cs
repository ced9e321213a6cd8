namespace SandSort.Engine;

/// <summary>Colour tweens of a sprite renderer; each targets the renderer.</summary>
public static class SpriteRendererTweens
{
    public static Tweener<Color> ColorTo(this SpriteRenderer r, Color color, float duration) =>
        Tweens.To(() => r.color, c => r.color = c, color, duration).SetTarget(r);

    /// <summary>Tweens only the alpha, leaving the colour channels as they are.</summary>
    public static Tweener<float> FadeTo(this SpriteRenderer r, float alpha, float duration) =>
        Tweens.To(() => r.color.a, a => r.color = r.color.WithAlpha(a), alpha, duration).SetTarget(r);
}
