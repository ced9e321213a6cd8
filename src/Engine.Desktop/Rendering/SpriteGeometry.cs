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

    /// <summary>
    /// Fills <paramref name="rect"/> with copies of the sprite at its natural size: the top border once along
    /// the top edge, the rest of the texture repeated downwards below it; columns are centred on the pivot.
    /// Partial copies at the edges show the matching part of the texture.
    /// </summary>
    public static void Tiled(Sprite sprite, Box rect, List<TexturedBox> output)
    {
        var h = sprite.texture.Height;
        var tileW = sprite.texture.Width / sprite.pixelsPerUnit;
        var topV = Math.Clamp(sprite.Border.W / h, 0f, 0.9f);
        var top = MathF.Min(topV * h / sprite.pixelsPerUnit, rect.Height);
        var bodyH = (1 - topV) * h / sprite.pixelsPerUnit;
        var first = MathF.Floor((rect.XMin - 0) / tileW - 0.5f) + 0.5f;
        for (var x0 = first * tileW; x0 < rect.XMax; x0 += tileW)
        {
            var xa = MathF.Max(x0, rect.XMin);
            var xb = MathF.Min(x0 + tileW, rect.XMax);
            if (xb <= xa) continue;
            var ua = (xa - x0) / tileW;
            var ub = (xb - x0) / tileW;
            if (top > 0) output.Add(new TexturedBox(new Box(xa, rect.YMax - top, xb, rect.YMax), new Box(ua, 1 - top / (h / sprite.pixelsPerUnit), ub, 1)));
            for (var y1 = rect.YMax - top; y1 > rect.YMin; y1 -= bodyH)
            {
                var y0 = MathF.Max(y1 - bodyH, rect.YMin);
                var vb = 1 - topV;
                var va = vb - (y1 - y0) / bodyH * (1 - topV);
                output.Add(new TexturedBox(new Box(xa, y0, xb, y1), new Box(ua, va, ub, vb)));
            }
        }
    }
}
