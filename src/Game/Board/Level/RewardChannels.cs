namespace SandSort.Game.Board;

/// <summary>The advert channels of the level scene.</summary>
public static class RewardChannels
{
    public const string AddStack = "reward_window_addstack";
    public const string Skip = "reward_window_skip";
    public const string Undo = "reward_window_undo";
    public const string ReplayInterstitial = "replay_interstitial_ads_channel";

    /// <summary>The channel name an undo paid from the budget passes on.</summary>
    public const string NormalUndo = "normal";
}
