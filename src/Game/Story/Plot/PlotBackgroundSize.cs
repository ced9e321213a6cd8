using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// Sizes a dialogue background so that it covers the whole canvas, with room on either side for the slide
/// that follows the speakers, keeping the picture's proportions.
/// </summary>
public static class PlotBackgroundSize
{
    /// <summary>The canvas's own height when the screen has no size yet (a phone's proportions).</summary>
    private const float FallbackCanvasHeight = 2436f;

    public static void Apply(Image image)
    {
        if (image.sprite is not { } sprite)
        {
            image.rectTransform.sizeDelta = new Vector2(Canvas.ReferenceWidth, FallbackCanvasHeight);
            return;
        }
        image.rectTransform.sizeDelta = Cover(sprite.texture.Width, sprite.texture.Height, CanvasHeight());
    }

    public static Vector2 Cover(float width, float height, float canvasHeight)
    {
        var needed = new Vector2(Canvas.ReferenceWidth + 2 * RolePlotAreaController.BackgroundSlide, canvasHeight);
        var scale = MathF.Max(needed.X / width, needed.Y / height);
        return new Vector2(width * scale, height * scale);
    }

    private static float CanvasHeight() =>
        Screen.width > 0 && Screen.height > 0 ? Screen.height / Canvas.ScaleFactor : FallbackCanvasHeight;
}
