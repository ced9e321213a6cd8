using SandSort.Engine;

namespace SandSort.Game.Story.Plot;

/// <summary>
/// The height a wrapped text takes in its rectangle, estimated without a font: words are broken into lines
/// at an average character width, and each line is as tall as the window's text layout makes it. The
/// estimate errs on the wide side, so a frame sized by it holds the text drawn with the real font.
/// </summary>
public static class PlotTextHeight
{
    public const float LineSpacing = 1.15f;
    private const float AverageAdvance = 0.46f;
    private const float BoldAdvance = 0.5f;

    public static float Of(Text text) => Of(text.text, text.fontSize, text.rectTransform.size.X, text.bold);

    public static float Of(string text, float fontSize, float width, bool bold = false) =>
        LineCount(text, fontSize * (bold ? BoldAdvance : AverageAdvance), width) * fontSize * LineSpacing;

    private static int LineCount(string text, float advance, float width)
    {
        if (text.Length == 0) return 0;
        var perLine = Math.Max(1, (int)(width / Math.Max(advance, 0.01f)));
        var lines = 0;
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n')) lines += WrappedLines(paragraph, perLine);
        return lines;
    }

    private static int WrappedLines(string paragraph, int perLine)
    {
        var lines = 1;
        var used = 0;
        foreach (var word in paragraph.Split(' '))
        {
            var length = word.Length;
            if (used > 0 && used + 1 + length <= perLine)
            {
                used += 1 + length;
                continue;
            }
            if (used > 0) lines++;
            lines += Math.Max(0, (length - 1) / perLine);
            used = length % perLine == 0 && length > 0 ? perLine : length % perLine;
        }
        return lines;
    }
}
