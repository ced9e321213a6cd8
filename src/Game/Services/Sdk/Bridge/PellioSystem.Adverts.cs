using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Bridge;

/// <summary>The advert operations of the host object: rewarded video, interstitial pacing, banner, medium rectangle, native advert.</summary>
public sealed partial class PellioSystem
{
    private static readonly ShowRewardVideoCallback NoPendingRequest = (_, _) => { };

    /// <summary>The answer for the rewarded video asked for last; a new request replaces it.</summary>
    public ShowRewardVideoCallback showRewardVideoCallback = NoPendingRequest;

    /// <summary>When the last interstitial was requested.</summary>
    public DateTime? lastInterDateTime;

    /// <summary>When the last rewarded video finished successfully.</summary>
    public DateTime? lastVideoDateTime;

    /// <summary>Asks the SDK for a rewarded video; <paramref name="callback"/> receives its answer.</summary>
    public void GameShowRewardVideoAd(string channel, ShowRewardVideoCallback callback)
    {
        showRewardVideoCallback = callback;
        PellioAppInteraction.ShowRewardedVideo(channel);
    }

    /// <summary>
    /// The SDK's answer to a rewarded video. It goes to the pending request once; an answer that cannot be
    /// read counts as a failed video, and an answer with no request pending is dropped.
    /// </summary>
    public void NativeShowRewardVideoAd(string json)
    {
        Log.Info("NativeShowRewardVideoAd - " + json);
        var answer = RewardVideoAnswer.Parse(json);
        if (answer is null)
        {
            Log.Error($"rewarded video answer '{json}' could not be read; counted as not watched");
            answer = new RewardVideoAnswer(RewardVideoAnswer.Failure, "");
        }
        if (answer.isSuccess == RewardVideoAnswer.Success) lastVideoDateTime = LocalClock.Now;
        DeliverRewardVideoAnswer(answer);
    }

    private void DeliverRewardVideoAnswer(RewardVideoAnswer answer)
    {
        var callback = showRewardVideoCallback;
        showRewardVideoCallback = NoPendingRequest;
        if (callback == NoPendingRequest) Log.Warning("rewarded video answer arrived with no request pending; dropped");
        callback(answer.isSuccess, answer.channel);
    }

    /// <summary>An interstitial, unless below the level threshold, within the interval, or just after a rewarded video.</summary>
    public void GamePlayInterstitialAd(int currentLevel, string channel) =>
        PlayInterstitialPaced(currentLevel, channel, respectRewardedVideo: true, firstRequestShows: true);

    /// <summary>As <see cref="GamePlayInterstitialAd"/> without the wait after a rewarded video.</summary>
    public void GamePlayInterstitialAdIgnoreRewardAd(int currentLevel, string channel) =>
        PlayInterstitialPaced(currentLevel, channel, respectRewardedVideo: false, firstRequestShows: true);

    /// <summary>As <see cref="GamePlayInterstitialAd"/>, except that the first request of a run only starts the interval.</summary>
    public void GameShowInterstitialAd(int currentLevel, string channel) =>
        PlayInterstitialPaced(currentLevel, channel, respectRewardedVideo: true, firstRequestShows: false);

    /// <summary>Requests an interstitial with no rule applied.</summary>
    public void GameShowInterstitialAd(string channel)
    {
        Log.Info("GameShowInterstitialAd " + channel);
        PellioAppInteraction.ShowInterstitialAd(channel);
    }

    private void PlayInterstitialPaced(int currentLevel, string channel, bool respectRewardedVideo, bool firstRequestShows)
    {
        var now = LocalClock.Now;
        if (PellioRemote.RemoteGameInterstitialUntilLevel() >= currentLevel) return;
        if (lastInterDateTime is null)
        {
            lastInterDateTime = now.AddHours(-1);
            if (!firstRequestShows) return;
        }
        if (WithinInterval(now, lastInterDateTime)) return;
        if (respectRewardedVideo && WithinInterval(now, lastVideoDateTime)) return;
        lastInterDateTime = now;
        GameShowInterstitialAd(channel);
    }

    /// <summary>Whether <paramref name="stamp"/> is set and at most the remote interval before <paramref name="now"/>.</summary>
    private static bool WithinInterval(DateTime now, DateTime? stamp) =>
        stamp is { } at && (now - at).TotalSeconds <= PellioRemote.RemoteInterstitialAdInterval();

    public void ToggleBanner(bool status, string channel) => PellioAppInteraction.ToggleBanner(status, channel);

    /// <summary>Forwards unless the remote medium-rectangle switch is off.</summary>
    public void ToggleMrec(bool status, string channel)
    {
        if (PellioRemote.RemoteShowMrec() != 0) PellioAppInteraction.ToggleMrec(status, channel);
    }

    /// <summary>Forwards unless the remote native-advert switch is off.</summary>
    public void ToggleNative(bool status, float position, string channel)
    {
        if (PellioRemote.RemoteShowNative() != 0) PellioAppInteraction.ToggleNative(status, position, channel);
    }
}
