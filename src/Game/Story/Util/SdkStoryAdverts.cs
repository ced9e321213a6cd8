/*
 * Passes the story's advert requests on to the SDK controller, the platform system and the remote
 * settings, looking up the current instance on each call and keeping no state of its own.
 */
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Ads;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Story.Util;

/// <summary>The story's adverts through the game's SDK controller, which applies the advert rules.</summary>
public sealed class SdkStoryAdverts : IStoryAdverts
{
    public void ShowRewardedVideo(string channel, ShowRewardVideoCallback callback)
    {
        if (GameAppSdkController.Instance is { IsDestroyed: false } sdk)
        {
            sdk.OnShowRewardedVideo(callback, channel);
            return;
        }
        Log.Error($"rewarded video on {channel}: there is no SDK controller; counted as not watched");
        // Answered here as well, since a caller waiting for its callback would otherwise never
        // hear back when no live controller exists.
        callback(RewardVideoAnswer.Failure, channel);
    }

    public void ShowInterstitial(string channel)
    {
        if (GameAppSdkController.Instance is { IsDestroyed: false } sdk) sdk.OnShowInterstitialAd(channel);
        else Log.Warning($"interstitial on {channel}: there is no SDK controller; skipped");
    }

    public void ToggleBanner(bool show, string channel) => PellioSystem.Instance?.ToggleBanner(show, channel);

    public int InterstitialUntilLevel => PellioRemote.RemoteGameInterstitialUntilLevel();
}
