namespace SandSort.Game.Board;

/// <summary>Diamonds paid for winning each challenge, by challenge index.</summary>
public static class ChallengeRewards
{
    public static readonly int[] rewardsAmount = [1, 2, 2, 3, 3, 4, 4, 5, 5];

    /// <summary>The reward of an ordinary level.</summary>
    public const int LevelReward = 1;

    public static int Of(int challengeIndex) =>
        challengeIndex >= 0 && challengeIndex < rewardsAmount.Length ? rewardsAmount[challengeIndex] : LevelReward;
}
