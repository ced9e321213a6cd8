using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The desktop's rewarded video: a countdown the player watches to the end for the reward. Closing it
/// answers the SDK callback "NativeShowRewardVideoAd" with isSuccess 1 after the countdown and 0 before.
/// </summary>
public sealed class RewardedVideoOverlay : AdvertOverlay
{
    public static RewardedVideoOverlay Build(Transform parent) => Build<RewardedVideoOverlay>(parent, "RewardedVideo", "Icon/Video");

    public bool Watched => Remaining <= 0;

    protected override void Refresh() =>
        Caption.text = Watched ? "Reward earned - close the advert" : "Reward in " + WholeSeconds(Remaining) + " s";

    protected override void OnCloseTapped()
    {
        var answer = new RewardVideoAnswer(Watched ? RewardVideoAnswer.Success : RewardVideoAnswer.Failure, Channel);
        Hide();
        NativeCallbacks.Send(SdkCallback.NativeShowRewardVideoAd, answer.ToJson());
    }
}
