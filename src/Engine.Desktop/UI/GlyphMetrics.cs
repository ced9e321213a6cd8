using Raylib_cs;

namespace SandSort.Engine.Desktop;

/// <summary>What drawing and measuring read of a glyph: its character, its offset from the pen and its advance (its own bitmap is on the atlas).</summary>
internal readonly record struct GlyphMetrics(int Value, int OffsetX, int OffsetY, int AdvanceX)
{
    public static GlyphMetrics Of(GlyphInfo glyph) => new(glyph.Value, glyph.OffsetX, glyph.OffsetY, glyph.AdvanceX);

    public GlyphInfo ToGlyph() => new() { Value = Value, OffsetX = OffsetX, OffsetY = OffsetY, AdvanceX = AdvanceX };
}
