using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws interface texts: laid out in the element's rectangle (wrapped, aligned, shrunk to fit when asked),
/// glyph by glyph through the element's full transform, with an optional outline of offset copies.
/// </summary>
internal sealed class TextDrawer(FontLibrary fonts)
{
    /// <summary>Outlines up to this many window pixels wide need only the four diagonal copies.</summary>
    private const float ThinOutlinePixels = 2f;
    private static readonly Vector2[] ThinOutline = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
    private static readonly Vector2[] ThickOutline = Ring(8);

    public void Draw(Text text, in Matrix3x2 canvasToWindow, Color tint)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var alpha = text.GroupAlpha;
        var color = text.color * tint;
        if (color.a * alpha <= 0) return;
        var toWindow = text.transform.LocalToWorld * canvasToWindow;
        var pixelsPerUnit = PixelsPerUnit(toWindow);
        var (x, y, w, h) = text.rectTransform.rect;
        var rect = Box.FromRect(x, y, w, h);
        var size = text.fontSize;
        if (text.bestFit) size = TextLayout.BestFitSize(text.text, size, rect, text.wrap, fonts.For(text.bold, size * pixelsPerUnit));
        if (size <= 0) return;
        var font = fonts.For(text.bold, size * pixelsPerUnit);
        var layout = TextLayout.Layout(text.text, size, rect, text.wrap, text.alignment, font);
        if (text.outlineColor.a > 0 && text.outlineWidth > 0)
        {
            var outline = ColorBytes.From(text.outlineColor, color.a * alpha);
            var directions = text.outlineWidth * pixelsPerUnit <= ThinOutlinePixels ? ThinOutline : ThickOutline;
            foreach (var d in directions) DrawGlyphs(layout, font, toWindow, d * text.outlineWidth, outline);
        }
        DrawGlyphs(layout, font, toWindow, Vector2.Zero, ColorBytes.From(color, alpha));
    }

    private static void DrawGlyphs(LaidOutText layout, LoadedFont font, in Matrix3x2 toWindow, Vector2 offset, RlColor color)
    {
        var region = font.Region;
        foreach (var line in layout.Lines)
        {
            var pen = line.X + offset.X;
            var top = line.Top + offset.Y;
            foreach (var c in line.Text)
            {
                if (!LoadedFont.IsBlank(c)) QuadBatch.Piece(region, toWindow, font.Glyph(c, layout.Size, pen, top), color);
                pen += font.Advance(c, layout.Size);
            }
        }
    }

    /// <summary>Window pixels per local unit along the element's vertical axis.</summary>
    private static float PixelsPerUnit(in Matrix3x2 toWindow) => new Vector2(toWindow.M21, toWindow.M22).Length();

    private static Vector2[] Ring(int n)
    {
        var ring = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.Tau / n;
            ring[i] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return ring;
    }
}
