using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Where a window pixel falls on a mask's picture: the inverse of the mask's placement (its transform,
/// turned and scaled with it, and the sprite's pivot and size), ending in texture coordinates with v up.
/// </summary>
public static class MaskMapping
{
    /// <summary>Window pixels to the mask's (u, v); null when the mask is squashed flat and covers nothing.</summary>
    public static Matrix3x2? WindowToUv(SpriteMask mask, in Matrix3x2 worldToWindow)
    {
        var sprite = mask.sprite;
        if (sprite is null) return null;
        return WindowToUv(mask.transform.LocalToWorld * worldToWindow, sprite.size, sprite.pivot);
    }

    public static Matrix3x2? WindowToUv(in Matrix3x2 localToWindow, Vector2 spriteSize, Vector2 pivot)
    {
        if (spriteSize.X <= 0 || spriteSize.Y <= 0) return null;
        if (MathF.Abs(localToWindow.GetDeterminant()) < 1e-12f || !Matrix3x2.Invert(localToWindow, out var windowToLocal)) return null;
        var localToUv = new Matrix3x2(1f / spriteSize.X, 0, 0, 1f / spriteSize.Y, pivot.X, pivot.Y);
        return windowToLocal * localToUv;
    }
}
