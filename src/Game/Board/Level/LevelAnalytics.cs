using System.Text.Json.Nodes;

namespace SandSort.Game.Board;

/// <summary>The analytics events of the level scene and their JSON texts.</summary>
public static class LevelAnalytics
{
    public const string UndoStepClick = "custom_level_undostep_button_click";
    public const string UndoVideoClick = "custom_level_undovideo_button_click";
    public const string AddStackClick = "custom_level_addstack_button_click";
    public const string RetryClick = "custom_level_retry_button_click";
    public const string RewardFailCounts = "custom_reward_level_fail_counts";
    public const string RewardPassCounts = "custom_reward_level_pass_counts";
    public const string CompleteChallengeLevel = "complete_challenge_level";

    /// <summary>{"level": n} with n the level number as a JSON number.</summary>
    public static string LevelJson(int number) => new JsonObject { ["level"] = number }.ToJsonString();

    /// <summary>
    /// {"level": n, "reward_window_addstack": b1, "reward_window_skip": b2, "reward_window_undo": b3}: each b
    /// the text "True" or "False", telling whether that channel was offered in this level.
    /// </summary>
    public static string RewardStateJson(int number, IReadOnlyCollection<string> offered) => new JsonObject
    {
        ["level"] = number,
        [RewardChannels.AddStack] = Flag(offered.Contains(RewardChannels.AddStack)),
        [RewardChannels.Skip] = Flag(offered.Contains(RewardChannels.Skip)),
        [RewardChannels.Undo] = Flag(offered.Contains(RewardChannels.Undo)),
    }.ToJsonString();

    public static void SendLevel(string name, int number) => LevelSdk.LogEvent(name, LevelJson(number));

    public static void SendRewardState(string name, int number, IReadOnlyCollection<string> offered) =>
        LevelSdk.LogEvent(name, RewardStateJson(number, offered));

    private static string Flag(bool value) => value ? "True" : "False";
}
