namespace SandSort.Engine.Desktop;

/// <summary>What a text's glyph quads depend on: while these stay the same, its laid-out glyphs can be drawn again as they are.</summary>
internal readonly record struct TextRunKey(
    string Text, float FontSize, bool Bold, bool BestFit, bool Wrap, TextAnchor Alignment, Box Rect, float PixelsPerUnit, float OutlineWidth, bool Outlined);

/// <summary>
/// A text laid out once: its font and the pieces of every glyph in local units, the outline's offset copies
/// first (<see cref="OutlinePieces"/> of them), then the glyphs themselves.
/// </summary>
internal sealed class TextRun
{
    public TextRunKey Key { get; set; }
    public LoadedFont? Font { get; set; }
    public List<TexturedBox> Pieces { get; } = new();
    public int OutlinePieces { get; set; }

    /// <summary>For each glyph, the index in the text of the character it draws.</summary>
    public List<int> GlyphCharacters { get; } = new();

    /// <summary>How many glyphs draw the first <paramref name="characters"/> characters; all of them when negative.</summary>
    public int VisibleGlyphs(int characters)
    {
        if (characters < 0) return GlyphCharacters.Count;
        var visible = 0;
        while (visible < GlyphCharacters.Count && GlyphCharacters[visible] < characters) visible++;
        return visible;
    }
}
