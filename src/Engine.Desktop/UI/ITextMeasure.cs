namespace SandSort.Engine.Desktop;

/// <summary>How wide characters are in a font, for laying text out.</summary>
public interface ITextMeasure
{
    /// <summary>How far the pen moves after <paramref name="c"/> at font size <paramref name="size"/> (same units).</summary>
    float Advance(char c, float size);
}
