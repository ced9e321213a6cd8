using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// How many window pixels one texel of a picture covers where it is drawn (the smaller of its two axes):
/// under about <see cref="TextureCache.MipsBelow"/> the picture needs mipmaps to stay smooth.
/// </summary>
public static class DrawnScale
{
    /// <param name="toWindow">Local units to window pixels.</param>
    /// <param name="unitsPerTexelX">Local units one texel spans across.</param>
    /// <param name="unitsPerTexelY">Local units one texel spans up.</param>
    public static float PixelsPerTexel(in Matrix3x2 toWindow, float unitsPerTexelX, float unitsPerTexelY)
    {
        var across = new Vector2(toWindow.M11, toWindow.M12).Length() * MathF.Abs(unitsPerTexelX);
        var up = new Vector2(toWindow.M21, toWindow.M22).Length() * MathF.Abs(unitsPerTexelY);
        return MathF.Min(across, up);
    }

    /// <summary>The scale of a picture stretched over <paramref name="rect"/> (local units).</summary>
    public static float Stretched(in Matrix3x2 toWindow, Box rect, PixelImage image) =>
        PixelsPerTexel(toWindow, rect.Width / image.Width, rect.Height / image.Height);
}
