using System.Numerics;

namespace SandSort.Engine.Desktop;

/// <summary>The pieces a sprite is drawn with: one quad, or nine when it is sliced by its border.</summary>
public static class SpriteGeometry
{
    /// <summary>The sprite's rectangle of the given size around its pivot, in local units.</summary>
    public static Box RectAroundPivot(Sprite sprite, Vector2 size) =>
        new(-sprite.pivot.X * size.X, -sprite.pivot.Y * size.Y, (1 - sprite.pivot.X) * size.X, (1 - sprite.pivot.Y) * size.Y);

    /// <summary>
    /// Slices <paramref name="rect"/> by the sprite's border; <paramref name="unitsPerPixel"/> turns the
    /// border's pixels into the rectangle's units. A sprite without a border gives one piece.
    /// </summary>
    public static void Sliced(Sprite sprite, Box rect, float unitsPerPixel, List<TexturedBox> output)
    {
        var b = sprite.Border;
        if (b == Vector4.Zero)
        {
            output.Add(new TexturedBox(rect, Box.Unit));
            return;
        }
        var w = sprite.texture.Width;
        var h = sprite.texture.Height;
        NineSlice.Slice(rect, b * unitsPerPixel, new Vector4(b.X / w, b.Y / h, b.Z / w, b.W / h), output);
    }
}
