/*
 * Checks how TextLayout breaks text into lines, aligns them in a box and picks a font size. The
 * tests hand it HalfEm in place of a real font, so that widths can be worked out by hand and
 * depend on no installed font file. Layout results are read from its Lines and Height; the size
 * search is checked against Fits with the same box and measure.
 */
using SandSort.Engine;
using SandSort.Engine.Desktop;

namespace SandSort.Game.Tests.Smoke;

public class TextLayoutTests
{
    /// <summary>Every character is half the font size wide.</summary>
    private sealed class HalfEm : ITextMeasure
    {
        /// <summary>
        /// At size 10 every character, spaces included, is 5 wide: "aa bb" takes 25 and fits in 30,
        /// while "aa bb cc" needs 40 and wraps.
        /// </summary>
        public float Advance(char c, float size) => size * 0.5f;
    }

    private static readonly ITextMeasure Measure = new HalfEm();

    [Theory]
    [InlineData("aa bb cc", 30f, true, new[] { "aa bb", "cc" })]
    [InlineData("aa bb cc", 100f, true, new[] { "aa bb cc" })]
    [InlineData("abcdefgh", 20f, true, new[] { "abcd", "efgh" })] // a word wider than the box breaks between letters
    [InlineData("ab\ncd ef", 100f, true, new[] { "ab", "cd ef" })]
    [InlineData("aa bb cc", 10f, false, new[] { "aa bb cc" })] // no wrapping: one line, overflowing
    [InlineData("a\r\nb", 100f, false, new[] { "a", "b" })]
    public void Lines_break_at_newlines_and_wrap_at_spaces(string text, float width, bool wrap, string[] expected)
    {
        var layout = TextLayout.Layout(text, 10f, new Box(0, 0, width, 100), wrap, TextAnchor.UpperLeft, Measure);
        Assert.Equal(expected, layout.Lines.Select(l => l.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 100f)]
    [InlineData(TextAnchor.UpperCenter, 40f, 100f)]
    [InlineData(TextAnchor.MiddleRight, 80f, 61.5f)]
    [InlineData(TextAnchor.MiddleCenter, 40f, 61.5f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 23f)]
    [InlineData(TextAnchor.LowerRight, 80f, 23f)]
    public void Alignment_places_the_block_and_each_line(TextAnchor anchor, float firstLineX, float firstLineTop)
    {
        // Two lines "abcd" (20 wide) and "ef" (10 wide) at size 10: line height 11.5, block 23 high, in a 100 x 100 box.
        var layout = TextLayout.Layout("abcd\nef", 10f, new Box(0, 0, 100, 100), true, anchor, Measure);
        // Centred, the 20-wide line starts at (100 - 20) / 2 = 40; right-aligned, at 80.
        Assert.Equal(firstLineX, layout.Lines[0].X, 3);
        // Y grows upwards, so the block's top is 100 when upper, 50 + 23 / 2 = 61.5 when in the
        // middle and 23 when lower.
        Assert.Equal(firstLineTop, layout.Lines[0].Top, 3);
        Assert.Equal(firstLineTop - 11.5f, layout.Lines[1].Top, 3);
        Assert.Equal(23f, layout.Height, 3);
    }

    [Fact]
    public void Right_and_centre_alignment_are_per_line()
    {
        var layout = TextLayout.Layout("abcd\nef", 10f, new Box(0, 0, 100, 100), true, TextAnchor.UpperRight, Measure);
        Assert.Equal(80f, layout.Lines[0].X, 3);
        // The shorter line starts at 100 - 10 = 90, not at the block's left edge of 80.
        Assert.Equal(90f, layout.Lines[1].X, 3);
    }

    [Theory]
    [InlineData("Level complete", 80f, 200f, 40f)]
    [InlineData("A long sentence that needs several lines to fit", 60f, 300f, 120f)]
    [InlineData("tiny", 40f, 1000f, 1000f)] // already fits: keeps its size
    public void Best_fit_picks_the_largest_size_that_fits(string text, float maxSize, float width, float height)
    {
        var box = new Box(0, 0, width, height);
        var size = TextLayout.BestFitSize(text, maxSize, box, true, Measure);
        Assert.True(size <= maxSize);
        Assert.True(TextLayout.Fits(text, size, box, true, Measure));
        // One size up must fail, unless the cap ended the search. "Level complete" is 196 wide at
        // 28 and fits in 200; at 29 it is 203, wraps to two lines and is too high.
        if (size < maxSize) Assert.False(TextLayout.Fits(text, size + 1, box, true, Measure));
    }
}
