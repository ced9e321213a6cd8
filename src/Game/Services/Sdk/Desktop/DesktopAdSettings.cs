using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// How the desktop simulates adverts: whether they are off (the app's "--no-ads" switch or the remote key
/// "desktop_no_ads"), how long a rewarded video runs and how soon an interstitial can be closed.
/// </summary>
public static class DesktopAdSettings
{
    public const string NoAdsRemoteKey = "desktop_no_ads";
    public const string RewardedVideoSecondsKey = "desktop_reward_video_seconds";
    public const string InterstitialCloseSecondsKey = "desktop_interstitial_close_seconds";

    public const int DefaultRewardedVideoSeconds = 5;
    public const int DefaultInterstitialCloseSeconds = 2;

    static DesktopAdSettings() => StaticStateReset.Register(() => NoAdsSwitch = false);

    /// <summary>Set by the app from its command line: simulated adverts off for the whole run.</summary>
    public static bool NoAdsSwitch { get; set; }

    /// <summary>No simulated adverts: rewards are granted at once and nothing is drawn.</summary>
    public static bool AdvertsOff => NoAdsSwitch || PellioRemote.GetRemoteConfigInt(NoAdsRemoteKey, 0) != 0;

    public static int RewardedVideoSeconds =>
        Math.Max(0, PellioRemote.GetRemoteConfigInt(RewardedVideoSecondsKey, DefaultRewardedVideoSeconds));

    public static int InterstitialCloseSeconds =>
        Math.Max(0, PellioRemote.GetRemoteConfigInt(InterstitialCloseSecondsKey, DefaultInterstitialCloseSeconds));
}
