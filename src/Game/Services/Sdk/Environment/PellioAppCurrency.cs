namespace SandSort.Game.Services.Sdk.Environment;

/// <summary>Conversion between the SDK's coin unit and cash in the player's country.</summary>
public static class PellioAppCurrency
{
    /// <summary>Coins per unit of cash: 10 in India, 200 elsewhere.</summary>
    public static int ExchangeRate => PellioAppEnvironment.country == PellioAppConstant.COUNTRY_IN ? 10 : 200;

    public static long CoinsToCash(long coins) => coins / ExchangeRate;

    public static long CashToCoins(long cash) => cash * ExchangeRate;

    public static string CurrencySymbol => PellioAppEnvironment.country switch
    {
        PellioAppConstant.COUNTRY_IN => "₹",
        PellioAppConstant.COUNTRY_US => "$",
        _ => "￥",
    };
}
