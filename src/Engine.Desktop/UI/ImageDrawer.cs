/*
 * Turns one interface image into textured pieces or triangles and hands them to the shared quad
 * batch. Draw settles tint, transform, rectangle and texture region first, then takes one of two
 * paths: a radial fill goes out as a triangle fan, while the other types become a list of boxes
 * sent one by one. Both paths reuse scratch lists held by the instance, so calls to Draw must not
 * overlap.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>Draws interface images: simple (optionally keeping the picture's aspect), nine-sliced, or filled.</summary>
internal sealed class ImageDrawer(QuadBatch batch)
{
    /// <summary>Canvas units per border pixel of a sprite with 100 pixels per unit.</summary>
    private const float ReferencePixelsPerUnit = 100f;
    /// <summary>
    /// Emptied and refilled by each draw that is not radial, which spares a new list per image.
    /// </summary>
    private readonly List<TexturedBox> _pieces = new();
    private readonly List<Vector2> _fan = new();

    public void Draw(Image image, in Matrix3x2 canvasToWindow, Color tint)
    {
        // Group alpha stays out of the tint product and is applied when the bytes are made; a
        // product of zero or less ends the draw before any geometry is built.
        var alpha = image.GroupAlpha;
        var color = image.color * tint;
        if (color.a * alpha <= 0) return;
        var toWindow = image.transform.LocalToWorld * canvasToWindow;
        var (x, y, w, h) = image.rectTransform.rect;
        var rect = Box.FromRect(x, y, w, h);
        var sprite = image.sprite;
        if (sprite is not null && image.preserveAspect && image.type is ImageType.Simple or ImageType.Filled)
            rect = FillGeometry.PreserveAspect(rect, image.rectTransform.pivot, sprite.texture.Width / (float)sprite.texture.Height);
        // Needs the final rect, since aspect fitting changes the stretch that Scale measures.
        // Without a sprite, raylib's default white texture is used, so the image shows as plain
        // colour.
        var region = sprite is null ? TextureRegion.Whole(Rlgl.GetTextureIdDefault()) : batch.DrawnRegion(sprite.texture, Scale(sprite, image.type, rect, toWindow));
        var bytes = ColorBytes.From(color, alpha);
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, rect, region, toWindow, bytes);
            return;
        }
        // A sliced sprite at 200 pixels per unit gets 100 / 200 = 0.5 canvas units per border
        // pixel. A sliced image without a sprite falls through to one whole box.
        _pieces.Clear();
        if (image.type == ImageType.Filled) _pieces.Add(FillGeometry.Linear(rect, image.fillMethod, image.fillOrigin, image.fillAmount));
        else if (image.type == ImageType.Sliced && sprite is not null) SpriteGeometry.Sliced(sprite, rect, ReferencePixelsPerUnit / sprite.pixelsPerUnit, _pieces);
        else _pieces.Add(new TexturedBox(rect, Box.Unit));
        foreach (var piece in _pieces)
            if (!piece.Local.IsEmpty) batch.Piece(region, toWindow, piece, bytes);
    }

    /// <summary>Window pixels per texel: a sliced picture keeps its corners at the sprite's own density.</summary>
    private static float Scale(Sprite sprite, ImageType type, Box rect, in Matrix3x2 toWindow) =>
        type == ImageType.Sliced && sprite.Border != Vector4.Zero
            ? DrawnScale.PixelsPerTexel(toWindow, ReferencePixelsPerUnit / sprite.pixelsPerUnit, ReferencePixelsPerUnit / sprite.pixelsPerUnit)
            : DrawnScale.Stretched(toWindow, rect, sprite.texture);

    private void DrawRadial(Image image, Box rect, in TextureRegion region, in Matrix3x2 toWindow, RlColor color)
    {
        // Point 0 is the hub shared by all triangles, so fewer than three points draw nothing;
        // five points give three triangles: 0-1-2, 0-2-3 and 0-3-4.
        FillGeometry.Radial(image.fillAmount, image.fillOrigin, image.fillClockwise, _fan);
        if (_fan.Count < 3) return;
        var centre = _fan[0];
        var c = Vector2.Transform(rect.At(centre.X, centre.Y), toWindow);
        for (var i = 1; i + 1 < _fan.Count; i++)
        {
            // The same fan point places the corner in the rectangle and picks its texel, so a
            // partial fill cuts the picture instead of squeezing it.
            var a = _fan[i];
            var b = _fan[i + 1];
            batch.Triangle(region.Texture, color,
                c, region.Map(centre),
                Vector2.Transform(rect.At(a.X, a.Y), toWindow), region.Map(a),
                Vector2.Transform(rect.At(b.X, b.Y), toWindow), region.Map(b));
        }
    }
}
