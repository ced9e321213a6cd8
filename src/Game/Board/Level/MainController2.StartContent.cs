using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// The end of the start: the rating prompt once on the third level, the SDK's level start and banner, the
/// skip button remembered for this level, the tubes' counts, and the replay of a level left for the timed challenge.
/// </summary>
public sealed partial class MainController2
{
    public const int RatingLevelIndex = 2;

    public void InitStartContent()
    {
        Log.Info(Prefs.PlayMode);
        AskForRatingOnce();
        LevelSdk.EnterLevel(Prefs.Level + 1);
        LevelSdk.BannerOn();
        ShowRememberedSkip();
        foreach (var stack in stacks) stack.initStartContent();
        if (IsRepeatStart) ReplaySavedMoves();
        Prefs.PlayMode = nameof(PlayGameMode.Base);
    }

    /// <summary>Once per installation, on level index 2; the flag is set whether or not the player rates.</summary>
    private static void AskForRatingOnce()
    {
        if (SettingsStore.GetInt(Prefs.GameRatedKey, 0) == 1 || Prefs.Level != RatingLevelIndex) return;
        LevelSdk.OpenAppRate();
        SettingsStore.SetInt(Prefs.GameRatedKey, 1);
    }
}
