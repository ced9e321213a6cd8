using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>One font atlas at one pixel size, with its glyphs found by character; the atlas is drawn from <see cref="Region"/>.</summary>
internal sealed unsafe class LoadedFont : ITextMeasure, IDisposable
{
    private readonly Font _font;
    private readonly bool _owned;
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;

    public LoadedFont(Font font, bool owned, TextureRegion region)
    {
        _font = font;
        _owned = owned;
        Region = region;
        for (var i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        _fallback = _index.GetValueOrDefault('?', 0);
    }

    /// <summary>The pixel size the atlas was made at.</summary>
    public int BaseSize => _font.BaseSize;

    /// <summary>Where the atlas is on the GPU (a part of a shared page, or raylib's own texture).</summary>
    public TextureRegion Region { get; }

    public float Advance(char c, float size)
    {
        var i = IndexOf(c);
        var advance = _font.Glyphs[i].AdvanceX;
        return (advance != 0 ? advance : _font.Recs[i].Width) * size / _font.BaseSize;
    }

    /// <summary>The glyph's quad relative to the pen (x right, y up from the line's top) and its part of the atlas picture (v up), at a size.</summary>
    public TexturedBox Glyph(char c, float size, float penX, float lineTop)
    {
        var i = IndexOf(c);
        var k = size / _font.BaseSize;
        var pad = MathF.Min(1f, _font.GlyphPadding); // one atlas pixel is enough margin for filtering
        var rec = _font.Recs[i];
        var glyph = _font.Glyphs[i];
        var left = penX + (glyph.OffsetX - pad) * k;
        var top = lineTop - (glyph.OffsetY - pad) * k;
        var local = new Box(left, top - (rec.Height + 2 * pad) * k, left + (rec.Width + 2 * pad) * k, top);
        float tw = _font.Texture.Width, th = _font.Texture.Height;
        var uv = new Box((rec.X - pad) / tw, 1 - (rec.Y + rec.Height + pad) / th, (rec.X + rec.Width + pad) / tw, 1 - (rec.Y - pad) / th);
        return new TexturedBox(local, uv);
    }

    public static bool IsBlank(char c) => c == ' ' || c == '\u00A0';

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(_font);
    }

    private int IndexOf(char c) => _index.TryGetValue(c, out var i) ? i : _fallback;
}
