using SandSort.Engine;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Board;

/// <summary>
/// The level scene's calls into the SDK controller: level events, the banner, analytics, rewarded videos
/// and interstitials. Level numbers are 1-based.
/// </summary>
public static class LevelSdk
{
    public static void EnterLevel(int number) => GameAppSdkController.EnterLevel(number);

    public static void ExitLevel(int number) => GameAppSdkController.ExitLevel(number);

    public static void CompleteLevel(int number) => GameAppSdkController.CompleteLevel(number);

    public static void BannerOn() => GameAppSdkController.Instance?.ToggleBannerOn();

    public static void OpenAppRate() => PellioAppInteraction.GameOpenAppRate();

    /// <summary>An analytics event; <paramref name="json"/> is empty when the event has no data.</summary>
    public static void LogEvent(string name, string json)
    {
        if (GameAppSdkController.Instance is { } sdk) sdk.GameLogEvent(name, json);
        else PellioAppInteraction.GameLogEvent(name, json);
    }

    /// <summary>
    /// A rewarded video on <paramref name="channel"/>; <paramref name="callback"/> gets (result, channel) once.
    /// Without the SDK controller no video can be shown, which counts as not watched.
    /// </summary>
    public static void RewardedVideo(ShowRewardVideoCallback callback, string channel)
    {
        if (GameAppSdkController.Instance is { } sdk)
        {
            sdk.OnShowRewardedVideo(callback, channel);
            return;
        }
        Log.Error($"rewarded video on {channel} asked for with no SDK controller; counted as not watched");
        callback(RewardVideoAnswer.Failure, channel);
    }

    /// <summary>An interstitial at level <paramref name="number"/>, shown only beyond the remote threshold.</summary>
    public static void Interstitial(int number, string channel) => AdsController.ShowInterstitialAd(number, channel);
}
