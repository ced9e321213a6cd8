using SandSort.Game.Localization;

namespace SandSort.Game.Modes.Challenges;

/// <summary>Whether the challenges are open at a level, and the caption of their button.</summary>
public static class ChallengeLock
{
    public const string OpenKey = "ChallengeLevel";
    public const string LockedKey = "ChallengeLevelUntil";

    /// <summary>Locked while the player's level number is below the first unlock level; never locked without unlock levels.</summary>
    public static bool IsLocked(int levelIndex, IReadOnlyList<int> unlockLevels) =>
        unlockLevels.Count > 0 && levelIndex + 1 < unlockLevels[0];

    public static string Caption(int levelIndex, IReadOnlyList<int> unlockLevels) =>
        IsLocked(levelIndex, unlockLevels)
            ? string.Format(LanguageSystem.Get(LockedKey), unlockLevels[0])
            : LanguageSystem.Get(OpenKey);
}
