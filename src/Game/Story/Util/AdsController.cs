using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Story.Util;

/// <summary>The story's advert switches. <see cref="Adverts"/> is the service behind them; tests put a fake there.</summary>
public static class AdsController
{
    static AdsController() => StaticStateReset.Register(() => Adverts = new SdkStoryAdverts());

    public static IStoryAdverts Adverts { get; set; } = new SdkStoryAdverts();

    /// <summary>Shows the banner when <paramref name="status"/> is 1 and hides it otherwise.</summary>
    public static void ToggleBanner(int status, string channel) => Adverts.ToggleBanner(status == 1, channel);

    public static void ToggleBanner(int status, AdLog channel) => ToggleBanner(status, channel.ToString());

    /// <summary>An interstitial for the player at <paramref name="level"/>, unless that level is within the remote no-advert range.</summary>
    public static void ShowInterstitialAd(int level, string channel)
    {
        if (Adverts.InterstitialUntilLevel < level) Adverts.ShowInterstitial(channel);
    }

    public static void ShowInterstitialAd(int level, AdLog channel) => ShowInterstitialAd(level, channel.ToString());

    /// <summary>A rewarded video; the callback gets (isSuccess, channel) once.</summary>
    public static void ShowRewardVideo(AdLog channel, ShowRewardVideoCallback callback) => Adverts.ShowRewardedVideo(channel.ToString(), callback);
}
