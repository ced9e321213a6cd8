/*
 * Pins the device language codes and the numeric value of each edition, so that reordering the
 * enum shows up as a failure.
 */
using SandSort.Game.Localization;
using SandSort.Game.Services.Sdk.Ads;

namespace SandSort.Game.Tests.Services.Sdk;

public class LanguageTableTests
{
    [Theory]
    [InlineData("ar", Area.Arabic, 9)]
    [InlineData("zh", Area.Chinese, 1)]
    [InlineData("en", Area.English, 0)]
    [InlineData("fr", Area.France, 4)]
    [InlineData("de", Area.German, 5)]
    [InlineData("it", Area.Italian, 8)]
    [InlineData("ja", Area.Japanese, 10)]
    [InlineData("ko", Area.Korean, 7)]
    [InlineData("ru", Area.Russian, 2)]
    [InlineData("es", Area.Spanish, 6)]
    public void Every_device_language_reads_its_edition(string code, Area area, int value)
    {
        Assert.Equal(area, LanguageTable.Build()[code]);
        Assert.Equal(value, (int)area);
    }

    [Fact]
    public void Traditional_chinese_is_an_edition_without_a_device_code()
    {
        Assert.Equal(3, (int)Area.TraditionalChinese);
        // Ten editions have a device code in the cases above, and Traditional Chinese makes
        // eleven. It is absent from the table, so no device language selects it.
        Assert.Equal(11, Enum.GetValues<Area>().Length);
        Assert.DoesNotContain(Area.TraditionalChinese, LanguageTable.Build().Values);
    }
}
