namespace SandSort.Engine.Desktop;

/// <summary>One laid-out line: its text, width, and where it starts inside the rectangle (left edge, top edge, y up).</summary>
public readonly record struct TextLine(string Text, float Width, float X, float Top);

/// <summary>Text broken into lines at a font size and placed inside a rectangle.</summary>
public sealed record LaidOutText(IReadOnlyList<TextLine> Lines, float Size, float LineHeight, float Width, float Height);

/// <summary>
/// Lays text out inside a rectangle: explicit line breaks, word wrapping (a word wider than the
/// rectangle is broken between characters), alignment by <see cref="TextAnchor"/>, and the best-fit
/// shrink that picks the largest size at which the text fits.
/// </summary>
public static class TextLayout
{
    public const float LineSpacing = 1.15f;
    public const int MinimumBestFitSize = 4;
    private const float Slack = 0.01f;

    /// <param name="rect">The rectangle in local units, y up.</param>
    public static LaidOutText Layout(string text, float size, Box rect, bool wrap, TextAnchor alignment, ITextMeasure measure)
    {
        var lines = BreakLines(text, size, wrap ? rect.Width : float.PositiveInfinity, measure);
        var lineHeight = size * LineSpacing;
        var height = lines.Count * lineHeight;
        var width = 0f;
        foreach (var (_, w) in lines) width = MathF.Max(width, w);
        var top = BlockTop(alignment, rect, height);
        var placed = new List<TextLine>(lines.Count);
        for (var i = 0; i < lines.Count; i++)
            placed.Add(new TextLine(lines[i].text, lines[i].width, LineLeft(alignment, rect, lines[i].width), top - i * lineHeight));
        return new LaidOutText(placed, size, lineHeight, width, height);
    }

    /// <summary>The largest whole size, up to <paramref name="maxSize"/>, at which the text fits inside the rectangle.</summary>
    public static float BestFitSize(string text, float maxSize, Box rect, bool wrap, ITextMeasure measure)
    {
        if (Fits(text, maxSize, rect, wrap, measure)) return maxSize;
        int lo = MinimumBestFitSize, hi = (int)MathF.Floor(maxSize);
        if (hi <= lo) return MathF.Min(maxSize, lo);
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (Fits(text, mid, rect, wrap, measure)) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    public static bool Fits(string text, float size, Box rect, bool wrap, ITextMeasure measure)
    {
        var lines = BreakLines(text, size, wrap ? rect.Width : float.PositiveInfinity, measure);
        if (lines.Count * size * LineSpacing > rect.Height + Slack * size) return false;
        foreach (var (_, w) in lines)
            if (w > rect.Width + Slack * size) return false;
        return true;
    }

    public static float Measure(string s, float size, ITextMeasure measure)
    {
        var w = 0f;
        foreach (var c in s) w += measure.Advance(c, size);
        return w;
    }

    private static List<(string text, float width)> BreakLines(string text, float size, float maxWidth, ITextMeasure measure)
    {
        var lines = new List<(string, float)>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth)) lines.Add((raw, Measure(raw, size, measure)));
            else WrapParagraph(raw, size, maxWidth, measure, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float size, float maxWidth, ITextMeasure measure, List<(string, float)> lines)
    {
        var line = "";
        var lineWidth = 0f;
        var space = measure.Advance(' ', size);
        var limit = maxWidth + Slack * size;
        var first = true;
        foreach (var word in paragraph.Split(' '))
        {
            var wordWidth = Measure(word, size, measure);
            if (!first && lineWidth + space + wordWidth <= limit)
            {
                line += " " + word;
                lineWidth += space + wordWidth;
                continue;
            }
            if (!first) lines.Add((line, lineWidth));
            first = false;
            (line, lineWidth) = BreakLongWord(word, wordWidth, size, limit, measure, lines);
        }
        lines.Add((line, lineWidth));
    }

    /// <summary>Emits full-width pieces of a word too wide for a line; returns the remainder that starts the next line.</summary>
    private static (string rest, float width) BreakLongWord(string word, float width, float size, float limit, ITextMeasure measure, List<(string, float)> lines)
    {
        while (width > limit && word.Length > 1)
        {
            var cut = 0;
            var w = 0f;
            while (cut < word.Length)
            {
                var a = measure.Advance(word[cut], size);
                if (cut > 0 && w + a > limit) break;
                w += a;
                cut++;
            }
            if (cut >= word.Length) break;
            lines.Add((word[..cut], w));
            word = word[cut..];
            width -= w;
        }
        return (word, width);
    }

    private static float BlockTop(TextAnchor a, Box rect, float height) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => rect.YMax,
        TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => rect.YMin + height,
        _ => (rect.YMin + rect.YMax + height) * 0.5f,
    };

    private static float LineLeft(TextAnchor a, Box rect, float width) => a switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => rect.XMin,
        TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => rect.XMax - width,
        _ => (rect.XMin + rect.XMax - width) * 0.5f,
    };
}
