using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Story.Util;

/// <summary>What the story asks of the advert service: rewarded videos, interstitials and the banner.</summary>
public interface IStoryAdverts
{
    /// <summary>A rewarded video on <paramref name="channel"/>; <paramref name="callback"/> gets (isSuccess, channel) once, 1 meaning watched.</summary>
    void ShowRewardedVideo(string channel, ShowRewardVideoCallback callback);

    /// <summary>An interstitial on <paramref name="channel"/>, subject to the advert service's own pacing.</summary>
    void ShowInterstitial(string channel);

    void ToggleBanner(bool show, string channel);

    /// <summary>The remote level up to which no interstitial is shown.</summary>
    int InterstitialUntilLevel { get; }
}
