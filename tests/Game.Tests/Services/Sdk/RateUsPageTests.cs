/*
 * Checks the rating page from opening to its buttons. The controller opens the page if one exists,
 * its texts come from the registered English table, and a button press closes it. Only the rating
 * button leaves a value in the settings.
 */
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Ads;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class RateUsPageTests : SdkTestBase
{
    /// <summary>
    /// Registers the texts before a test body creates the page or opens it.
    /// </summary>
    public RateUsPageTests() =>
        Resources.Register("LanguageSystem/English", """{ "EnjoyUs": "Enjoying the game?", "RateUs": "Rate us", "NextRate": "Later" }""");

    /// <summary>
    /// Builds the page under a canvas of its own, named "Canvas 2", as the controller is given no
    /// reference to it.
    /// </summary>
    private static PraisePageBroadCast CreatePage()
    {
        var canvas = GameObject.CreateUi("Canvas 2");
        canvas.AddComponent<Canvas>();
        return PraisePageBroadCast.CreateUnder(canvas.transform);
    }

    private static string TextAt(PraisePageBroadCast page, string path) => page.transform.Find(path)!.gameObject.GetComponent<Text>()!.text;

    [Fact]
    public void Opening_shows_the_page_with_its_translated_texts()
    {
        var controller = CreateController();
        var page = CreatePage();

        controller.OpenAppPageRate();

        Assert.True(page.gameObject.activeSelf);
        Assert.Equal("Enjoying the game?", TextAt(page, "Content/Title/Text"));
        Assert.Equal("Rate us", TextAt(page, "Content/RateUs/Text"));
        Assert.Equal("Later", TextAt(page, "Content/Next/Text"));
    }

    /// <summary>
    /// A scene may lack the page, so opening it must then pass without an error.
    /// </summary>
    [Fact]
    public void Without_the_page_nothing_happens()
    {
        var controller = CreateController();

        controller.OpenAppPageRate();

        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("RateUs", true)]
    [InlineData("Next", false)]
    [InlineData("Close", false)]
    public void Each_button_closes_the_page_and_only_rate_us_remembers_the_rating(string button, bool rated)
    {
        var controller = CreateController();
        var page = CreatePage();
        controller.OpenAppPageRate();
        Runtime.Tick(1f / 60f);

        // Invokes the click handler directly, so input and hit testing play no part here.
        page.btnDic[button].onClick.Invoke();

        Assert.False(page.gameObject.activeSelf);
        // An unset key reads as empty text, which is how Next and Close show that they stored
        // nothing.
        Assert.Equal(rated ? PraisePageBroadCast.RatedValue : "", SettingsStore.GetString(PraisePageBroadCast.RatedKey));
        Assert.True(Logged(button));
    }
}
