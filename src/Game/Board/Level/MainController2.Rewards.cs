using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Board;

/// <summary>The rewarded videos of the level, and the channels offered in it (reported with the level's end and replay).</summary>
public sealed partial class MainController2
{
    public readonly List<string> reward_list = new();

    /// <summary>Records the channel as offered, then asks for the video.</summary>
    public void RewardedVideo(ShowRewardVideoCallback callback, string channel)
    {
        OfferReward(channel);
        LevelSdk.RewardedVideo(callback, channel);
    }

    private void OfferReward(string channel)
    {
        if (!reward_list.Contains(channel)) reward_list.Add(channel);
    }
}
