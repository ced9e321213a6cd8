namespace SandSort.Engine;

/// <summary>Colour tweens of an interface graphic (an image or a text); each targets the graphic.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> ColorTo(this Graphic g, Color color, float duration) =>
        Tweens.To(() => g.color, c => g.color = c, color, duration).SetTarget(g);

    /// <summary>Tweens only the alpha, leaving the colour channels as they are.</summary>
    public static Tweener<float> FadeTo(this Graphic g, float alpha, float duration) =>
        Tweens.To(() => g.color.a, a => g.color = g.color.WithAlpha(a), alpha, duration).SetTarget(g);
}
