using SandSort.Game.Story.Plot;

namespace SandSort.Game.Tests.Story;

/// <summary>The text frame grows with its line: the estimated height counts wrapped lines at the text's size.</summary>
public sealed class PlotTextHeightTests
{
    [Theory]
    [InlineData("", 0)]
    [InlineData("Hello there.", 1)]
    [InlineData("Two\nparagraphs", 2)]
    [InlineData("Four blow-dries, two fringes and a perm before lunch. My feet have filed a complaint.", 3)]
    [InlineData("Supercalifragilisticexpialidociousandthensomemoreletters", 2)]
    public void Lines_wrap_at_blanks_and_break_inside_words_too_long_for_a_line(string text, int lines)
    {
        const float size = 50f;
        const float width = 900f;

        var height = PlotTextHeight.Of(text, size, width);

        Assert.Equal(lines * size * PlotTextHeight.LineSpacing, height, 3);
    }
}
