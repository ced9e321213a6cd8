using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes;

/// <summary>
/// The level mode being played, the challenge that chose it and the counters of its limits. Process-wide
/// and not stored: it lives from a challenge's start until the challenge ends, fails or is left.
/// </summary>
public static class LevelMode
{
    public const int StepLimit = 30;
    public const float TimeLimit = 180f;
    public const int StackEliminateNum = 30;

    /// <summary>The mode of each challenge, by challenge index.</summary>
    public static readonly PlayingLevelMode[] PlayingLevelModeList =
    [
        PlayingLevelMode.OneEmptyStack, PlayingLevelMode.MultiStacks, PlayingLevelMode.StepLimit,
        PlayingLevelMode.FiveColor, PlayingLevelMode.TimeLimit, PlayingLevelMode.MultiStacks,
        PlayingLevelMode.DailyChallengeLike, PlayingLevelMode.OneEmptyStack, PlayingLevelMode.MultiStacks,
    ];

    /// <summary>Tubes of a generated challenge level, by challenge index; 0 for challenges played from a file.</summary>
    public static readonly int[] PlayingLevelModeStackConfig = [0, 22, 11, 0, 15, 24, 0, 0, 30];

    public static int stepLeft = StepLimit;
    public static float timeLeft = TimeLimit;
    public static int stackLeft = StackEliminateNum;
    public static PlayingLevelMode playingLevelMode = PlayingLevelMode.Default;
    public static int playingSpecialLevel;
    public static bool isPause;

    static LevelMode() => StaticStateReset.Register(() =>
    {
        RecoverLevelMode(true);
        playingSpecialLevel = 0;
    });

    /// <summary>Refills the limits and un-pauses the clock; with <paramref name="recoverMode"/> also returns to the ordinary mode.</summary>
    public static void RecoverLevelMode(bool recoverMode)
    {
        if (recoverMode) playingLevelMode = PlayingLevelMode.Default;
        stepLeft = StepLimit;
        timeLeft = TimeLimit;
        stackLeft = StackEliminateNum;
        isPause = false;
    }

    /// <summary>A fresh level for a generated challenge; deals that are proven unwinnable are drawn again.</summary>
    public static LevelData GenerateSpecialLevel(int level) => GenerateSpecialLevel(level, Random.Shared);

    public static LevelData GenerateSpecialLevel(int level, Random random) =>
        WinnableDeal.Draw(PlayingLevelModeList[level], () => SpecialLevelDeal.Draw(PlayingLevelModeStackConfig[level], random));
}
