using System.Numerics;
using System.Runtime.CompilerServices;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Draws interface texts: laid out in the element's rectangle (wrapped, aligned, shrunk to fit when asked),
/// glyph by glyph through the element's full transform, with an optional outline of offset copies. A text's
/// glyphs are laid out again only when something they depend on changes (see <see cref="TextRunKey"/>).
/// </summary>
internal sealed class TextDrawer(FontLibrary fonts, QuadBatch batch)
{
    /// <summary>Outlines up to this many window pixels wide need only the four diagonal copies.</summary>
    private const float ThinOutlinePixels = 2f;
    private static readonly Vector2[] ThinOutline = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
    private static readonly Vector2[] ThickOutline = Ring(8);
    private readonly ConditionalWeakTable<Text, TextRun> _runs = new();

    public void Draw(Text text, in Matrix3x2 canvasToWindow, Color tint)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var alpha = text.GroupAlpha;
        var color = text.color * tint;
        if (color.a * alpha <= 0) return;
        var toWindow = text.transform.LocalToWorld * canvasToWindow;
        var run = RunFor(text, PixelsPerUnit(toWindow));
        if (run.Font is not { } font) return;
        var region = font.Region;
        var pieces = run.Pieces;
        var glyphs = run.GlyphCharacters.Count;
        var visible = run.VisibleGlyphs(text.maxVisibleCharacters);
        if (run.OutlinePieces > 0)
        {
            var outline = ColorBytes.From(text.outlineColor, color.a * alpha);
            for (var copy = 0; copy < run.OutlinePieces; copy += glyphs)
                for (var i = copy; i < copy + visible; i++) batch.Piece(region, toWindow, pieces[i], outline);
        }
        var fill = ColorBytes.From(color, alpha);
        for (var i = run.OutlinePieces; i < run.OutlinePieces + visible; i++) batch.Piece(region, toWindow, pieces[i], fill);
    }

    private TextRun RunFor(Text text, float pixelsPerUnit)
    {
        var (x, y, w, h) = text.rectTransform.rect;
        var outlined = text.outlineColor.a > 0 && text.outlineWidth > 0;
        var key = new TextRunKey(text.text, text.fontSize, text.bold, text.bestFit, text.wrap, text.alignment,
            Box.FromRect(x, y, w, h), pixelsPerUnit, text.outlineWidth, outlined);
        var run = _runs.GetOrCreateValue(text);
        if (run.Font is not null && run.Key == key) return run;
        run.Key = key;
        Lay(run, pixelsPerUnit);
        return run;
    }

    private void Lay(TextRun run, float pixelsPerUnit)
    {
        var key = run.Key;
        run.Pieces.Clear();
        run.GlyphCharacters.Clear();
        run.OutlinePieces = 0;
        run.Font = null;
        var size = key.FontSize;
        if (key.BestFit) size = TextLayout.BestFitSize(key.Text, size, key.Rect, key.Wrap, fonts.For(key.Bold, size * pixelsPerUnit));
        if (size <= 0) return;
        var font = fonts.For(key.Bold, size * pixelsPerUnit);
        var layout = TextLayout.Layout(key.Text, size, key.Rect, key.Wrap, key.Alignment, font);
        if (key.Outlined)
        {
            var directions = key.OutlineWidth * pixelsPerUnit <= ThinOutlinePixels ? ThinOutline : ThickOutline;
            foreach (var d in directions) AddGlyphs(layout, font, d * key.OutlineWidth, run.Pieces, null);
            run.OutlinePieces = run.Pieces.Count;
        }
        AddGlyphs(layout, font, Vector2.Zero, run.Pieces, run.GlyphCharacters);
        run.Font = font;
    }

    /// <summary>
    /// Adds the glyphs of every line; <paramref name="characters"/>, when given, receives each glyph's index in
    /// the text (a line break stands where the layout dropped one blank or line feed).
    /// </summary>
    private static void AddGlyphs(LaidOutText layout, LoadedFont font, Vector2 offset, List<TexturedBox> pieces, List<int>? characters)
    {
        var index = 0;
        foreach (var line in layout.Lines)
        {
            var pen = line.X + offset.X;
            var top = line.Top + offset.Y;
            foreach (var c in line.Text)
            {
                if (!LoadedFont.IsBlank(c))
                {
                    pieces.Add(font.Glyph(c, layout.Size, pen, top));
                    characters?.Add(index);
                }
                pen += font.Advance(c, layout.Size);
                index++;
            }
            index++;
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
