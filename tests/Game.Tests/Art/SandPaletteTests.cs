/*
 * Guards the sand colours players must tell apart, along with the colour arithmetic used to judge
 * them. Colours from ArtKit are turned into Lab, directly or through a simulated colour
 * deficiency, and the closest pair by CIEDE2000 must reach a threshold. Further tests check that
 * formula against published pairs and the simulation against grey, so the palette results rest on
 * tested measures.
 */
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Colour;

namespace SandSort.Game.Tests.Art;

public class SandPaletteTests
{
    /// <summary>Smallest ΔE00 allowed between two sand colours for normal vision.</summary>
    private const double NormalThreshold = 17.0;

    /// <summary>Smallest ΔE00 allowed between two sand colours as seen by a dichromat.</summary>
    private const double DeficiencyThreshold = 8.0;

    /// <summary>
    /// Gives each unordered pair once and never a colour with itself, which would have distance 0.
    /// For n = 3 it yields (0,1), (0,2) and (1,2).
    /// </summary>
    private static IEnumerable<(int, int)> Pairs(int n) =>
        from i in Enumerable.Range(0, n) from j in Enumerable.Range(i + 1, n - i - 1) select (i, j);

    [Fact]
    public void TableHoldsSixteenColoursThatStayApartForNormalVision()
    {
        var colours = ArtKit.SandColors;
        Assert.True(colours.Count >= 16);
        var labs = colours.Select(Lab.FromSrgb).ToList();
        var worst = Pairs(colours.Count).Min(p => Ciede2000.Difference(labs[p.Item1], labs[p.Item2]));
        // The smallest distance decides, so one new colour too near an old one fails the whole
        // table.
        Assert.True(worst >= NormalThreshold, $"closest pair ΔE00 {worst:0.0}");
    }

    [Theory]
    [InlineData(Deficiency.Protanopia)]
    [InlineData(Deficiency.Deuteranopia)]
    [InlineData(Deficiency.Tritanopia)]
    public void ColoursStayApartUnderSimulatedDeficiency(Deficiency deficiency)
    {
        // Simulate already returns Lab values, so no separate conversion is needed before
        // measuring.
        var labs = ArtKit.SandColors.Select(c => ColourVision.Simulate(c, deficiency)).ToList();
        var worst = Pairs(labs.Count).Min(p => Ciede2000.Difference(labs[p.Item1], labs[p.Item2]));
        Assert.True(worst >= DeficiencyThreshold, $"{deficiency}: closest pair ΔE00 {worst:0.0}");
    }

    [Fact]
    public void EachColourHasItsOwnPatternSprite()
    {
        // Patterns are looked up by colour index, so a colour added to the table needs a pattern
        // sprite with the next number.
        for (var i = 0; i < ArtKit.SandColors.Count; i++) Assert.True(ArtKit.Contains($"Sand/Pattern{i}"));
    }

    /// <summary>
    /// The cases expect the colours to repeat after sixteen: 16 gives 0 again and 21 gives 21 - 16
    /// = 5. The count test accepts a longer table, but these cases would then need new numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(16, 0)]
    [InlineData(21, 5)]
    public void TypesBeyondTheTableWrapAround(int type, int same) => Assert.Equal(ArtKit.SandColor(same), ArtKit.SandColor(type));

    // Reference pairs from Sharma, Wu and Dalal (2005), "The CIEDE2000 colour-difference formula".
    [Theory]
    [InlineData(50.0, 2.6772, -79.7751, 50.0, 0.0, -82.7485, 2.0425)]
    [InlineData(50.0, 2.5, 0.0, 50.0, 0.0, -2.5, 4.3065)]
    [InlineData(50.0, 2.5, 0.0, 73.0, 25.0, -18.0, 27.1492)]
    [InlineData(50.0, 2.5, 0.0, 56.0, -27.0, -3.0, 31.9030)]
    [InlineData(60.2574, -34.0099, 36.2677, 60.4626, -34.1751, 39.4387, 1.2644)]
    [InlineData(2.0776, 0.0795, -1.1350, 0.9033, -0.0636, -0.5514, 0.9082)]
    public void Ciede2000MatchesPublishedPairs(double l1, double a1, double b1, double l2, double a2, double b2, double expected) =>
        Assert.Equal(expected, Ciede2000.Difference(new Lab(l1, a1, b1), new Lab(l2, a2, b2)), 3);

    [Fact]
    public void SimulationKeepsGreysGrey()
    {
        // Walks the enum itself, so a deficiency added later is tested without a change here.
        foreach (var deficiency in Enum.GetValues<Deficiency>())
        {
            var grey = ColourVision.Simulate(new Color(0.5f, 0.5f, 0.5f), deficiency);
            // A and B are both 0 for a neutral grey. Adding their absolute values keeps a shift
            // towards one hue from cancelling a shift towards another.
            Assert.InRange(Math.Abs(grey.A) + Math.Abs(grey.B), 0, 2.0);
        }
    }
}
