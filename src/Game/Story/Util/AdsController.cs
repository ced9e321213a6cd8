using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Guidance;
using SandSort.Game.Story.Archive;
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

    /// <summary>
    /// An interstitial for the player at <paramref name="level"/>, unless that level is within the remote no-advert range.
    /// None is asked for on the way home while the home page has a guidance step to show: the guided first run is never
    /// hidden by an advert. The request is dropped before the pacing rules see it, so the next one is paced as usual.
    /// </summary>
    public static void ShowInterstitialAd(int level, string channel)
    {
        if (channel == nameof(AdLog.interstitial_back_home) && HomeGuidance.NextStep() != GuidanceSteps.None)
        {
            Log.Info($"interstitial on {channel}: the home page has guidance to show; not asked for");
            return;
        }
        if (Adverts.InterstitialUntilLevel < level) Adverts.ShowInterstitial(channel);
    }

    public static void ShowInterstitialAd(int level, AdLog channel) => ShowInterstitialAd(level, channel.ToString());

    /// <summary>A rewarded video; the callback gets (isSuccess, channel) once.</summary>
    public static void ShowRewardVideo(AdLog channel, ShowRewardVideoCallback callback) => Adverts.ShowRewardedVideo(channel.ToString(), callback);
}
