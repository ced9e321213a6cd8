/*
 * Covers the static player record, the currency conversion that depends on its country, and the
 * deployment settings. SetUserInfo takes the host's JSON and updates the record, from which the
 * tests read the results. Changing the country alone is enough to change the exchange rate and the
 * symbol.
 */
using SandSort.Game.Services.Sdk.Environment;

namespace SandSort.Game.Tests.Services.Sdk;

public sealed class EnvironmentTests : SdkTestBase
{
    [Fact]
    public void The_record_starts_as_a_fake_debug_player_in_china()
    {
        // The overseas flag starts true although the country is cn, and both ids start at -1,
        // which means not known yet.
        Assert.Equal((true, true, -1L, -1L, "cn", "debug", "1.2.0", "googleplay_lite_us_orbel", "cn", "en"),
            (PellioAppEnvironment.isFake, PellioAppEnvironment.isOversea, PellioAppEnvironment.id, PellioAppEnvironment.uid,
             PellioAppEnvironment.country, PellioAppEnvironment.environment, PellioAppEnvironment.appVersion,
             PellioAppEnvironment.appChannel, PellioAppEnvironment.language, PellioAppEnvironment.deviceLanguage));
        Assert.True(Guid.TryParse(PellioAppEnvironment.deviceId, out _));
    }

    /// <summary>
    /// Overseas, IN keeps its own country, while DE and a missing environment fall back to us. With
    /// isOversea false the device country is ignored: US still gives cn for both country and
    /// language.
    /// </summary>
    [Theory]
    [InlineData("""{"environment":{"isOversea":true,"deviceCountry":"IN"}}""", "in", "en")]
    [InlineData("""{"environment":{"isOversea":true,"deviceCountry":"DE"}}""", "us", "en")]
    [InlineData("""{"environment":{"isOversea":false,"deviceCountry":"US"}}""", "cn", "cn")]
    [InlineData("""{}""", "us", "en")]
    public void Country_and_language_follow_the_edition(string userInfo, string country, string language)
    {
        PellioAppEnvironment.SetUserInfo(userInfo);

        Assert.Equal((country, language), (PellioAppEnvironment.country, PellioAppEnvironment.language));
    }

    [Fact]
    public void A_login_answer_fills_the_ids_and_keys()
    {
        // The empty id cannot be read as a number and leaves -1, while the numeric uid next to it
        // is taken.
        PellioAppEnvironment.SetUserInfo("""{"id":"","uid":77,"fake":false,"env":"production","token":"t","mac":"m","username":"Ana"}""");

        Assert.Equal((-1L, 77L, false, "production", "t", "m", "Ana"),
            (PellioAppEnvironment.id, PellioAppEnvironment.uid, PellioAppEnvironment.isFake, PellioAppEnvironment.environment,
             PellioAppEnvironment.token, PellioAppEnvironment.macKey, PellioAppEnvironment.username));
    }

    [Theory]
    [InlineData("in", 10, 25, 250, "₹")]
    [InlineData("us", 200, 1, 200, "$")]
    [InlineData("cn", 200, 1, 200, "￥")]
    public void Coins_and_cash_convert_at_the_country_rate(string country, int rate, long cash, long coins, string symbol)
    {
        PellioAppEnvironment.country = country;

        Assert.Equal(rate, PellioAppCurrency.ExchangeRate);
        Assert.Equal(coins, PellioAppCurrency.CashToCoins(cash));
        // Coins convert to cash rounding down: at rate 10, 250 + 10 - 1 = 259 coins still give 25,
        // because the next unit needs 260.
        Assert.Equal(cash, PellioAppCurrency.CoinsToCash(coins + rate - 1));
        Assert.Equal(symbol, PellioAppCurrency.CurrencySymbol);
    }

    /// <summary>
    /// JSON that breaks off and a missing text both give the default channel and log an error
    /// naming the resource; a readable text logs none.
    /// </summary>
    [Theory]
    [InlineData("""{"sdk":{"appChannel":"steam_desktop"}}""", "steam_desktop", false)]
    [InlineData("""{"sdk":""", "googleplay_lite_us_vantor", true)]
    [InlineData(null, "googleplay_lite_us_vantor", true)]
    public void Deployment_settings_fall_back_to_defaults_when_unreadable(string? text, string channel, bool logged)
    {
        var settings = DeploymentSettings.Load(text);

        Assert.Equal(channel, settings.sdk.appChannel);
        Assert.Equal(logged, Errors.Any(e => e.Contains(DeploymentSettings.ResourcePath)));
    }
}
