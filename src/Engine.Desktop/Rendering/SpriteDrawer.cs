/*
 * Turns sprites into textured quads for the batch. Draw reads size, flips, colour and mode from a
 * renderer and may emit several pieces, while DrawSimple emits one quad through a matrix its
 * caller composed, as RigDrawer does per slot. Both lay out boxes in local units around the pivot.
 */
using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>Draws sprite renderers (simple or sliced, flipped, tinted) and plain sprites placed by a matrix.</summary>
internal sealed class SpriteDrawer(QuadBatch batch)
{
    /// <summary>
    /// Scratch list reused between Draw calls, so it must be cleared before each fill.
    /// </summary>
    private readonly List<TexturedBox> _pieces = new();

    public void Draw(SpriteRenderer renderer, in Matrix3x2 worldToWindow)
    {
        var sprite = renderer.sprite;
        if (sprite is null || renderer.color.a <= 0) return;
        var flip = Matrix3x2.CreateScale(renderer.flipX ? -1 : 1, renderer.flipY ? -1 : 1);
        // Flip comes first, while the pivot is still the origin, so the sprite mirrors about its
        // pivot.
        var toWindow = flip * renderer.transform.LocalToWorld * worldToWindow;
        _pieces.Clear();
        var rect = SpriteGeometry.RectAroundPivot(sprite, renderer.size);
        if (renderer.drawMode == SpriteDrawMode.Sliced) SpriteGeometry.Sliced(sprite, rect, 1f / sprite.pixelsPerUnit, _pieces);
        else if (renderer.drawMode == SpriteDrawMode.Tiled) SpriteGeometry.Tiled(sprite, rect, _pieces);
        else _pieces.Add(new TexturedBox(rect, Box.Unit));
        // Simple mode stretches the picture over the rectangle, so scale depends on its size;
        // otherwise a texel spans 1 / pixelsPerUnit units, 0.01 at 100.
        var region = batch.DrawnRegion(sprite.texture, renderer.drawMode == SpriteDrawMode.Simple
            ? DrawnScale.Stretched(toWindow, rect, sprite.texture)
            : DrawnScale.PixelsPerTexel(toWindow, 1f / sprite.pixelsPerUnit, 1f / sprite.pixelsPerUnit));
        var color = ColorBytes.From(renderer.color);
        foreach (var piece in _pieces) batch.Piece(region, toWindow, piece, color);
    }

    /// <summary>A sprite at its natural size around its pivot, through <paramref name="toWindow"/>.</summary>
    public void DrawSimple(Sprite sprite, in Matrix3x2 toWindow, RlColor color)
    {
        if (color.A == 0) return;
        var piece = new TexturedBox(SpriteGeometry.RectAroundPivot(sprite, sprite.size), Box.Unit);
        batch.Piece(batch.DrawnRegion(sprite.texture, DrawnScale.Stretched(toWindow, piece.Local, sprite.texture)), toWindow, piece, color);
    }
}
