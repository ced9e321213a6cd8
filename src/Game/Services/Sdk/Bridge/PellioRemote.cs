using System.Globalization;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>Typed readers of the remote configuration values used by the advert rules, read anew on every call.</summary>
public static class PellioRemote
{
    public static int RemoteGameInterstitialUntilLevel() => GetRemoteConfigInt("remote_game_interstitial_until_level", 0);

    /// <summary>Seconds between two interstitials.</summary>
    public static int RemoteInterstitialAdInterval() => GetRemoteConfigInt("remote_interstitial_ad_interval", 60);

    public static int RemoteEngineShowBanner() => GetRemoteConfigInt("remote_engine_show_banner", 1);

    public static int RemoteShowMrec() => GetRemoteConfigInt("remote_show_mrec", 1);

    /// <summary>The native-advert switch, which shares its key with the engine's medium rectangle.</summary>
    public static int RemoteShowNative() => GetRemoteConfigInt("remote_engine_show_mrec", 1);

    public static int GetRemoteConfigInt(string key, int defaultValue) =>
        ReadInt(key, defaultValue, "GetRemoteConfigInt result = {0}, defaultValue  = {1}");

    public static string GetRemoteConfigString(string key, string defaultValue)
    {
        var text = PellioAppInteraction.GetRemoteConfig(key);
        return string.IsNullOrEmpty(text) ? defaultValue : text;
    }

    /// <summary>
    /// The remote value as an integer, logged with <paramref name="logFormat"/>; the default when the value is
    /// unset, and also (with an error logged) when it is not a whole number.
    /// </summary>
    public static int ReadInt(string key, int defaultValue, string logFormat)
    {
        var text = PellioAppInteraction.GetRemoteConfig(key);
        Log.Info(string.Format(logFormat, text, defaultValue));
        if (string.IsNullOrEmpty(text)) return defaultValue;
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)) return value;
        Log.Error($"remote value '{key}' = '{text}' is not a whole number; using {defaultValue}");
        return defaultValue;
    }
}
