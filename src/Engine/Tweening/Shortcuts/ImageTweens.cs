namespace SandSort.Engine;

/// <summary>Fill tweens of an image; each targets the image.</summary>
public static class ImageTweens
{
    public static Tweener<float> FillTo(this Image image, float fillAmount, float duration) =>
        Tweens.To(() => image.fillAmount, f => image.fillAmount = f, fillAmount, duration).SetTarget(image);
}
