using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Challenges;

/// <summary>
/// Starting a challenge: its mode and index become the level mode, then the board scene of that mode is
/// loaded again (forced) and the start is reported. Challenges on the level board begin without the extra
/// tubes bought for an ordinary level.
/// </summary>
public static class ChallengePlay
{
    public const int ChallengeCount = 9;
    public const string EnterEvent = "enter_challenge_level";

    /// <summary>Makes challenge <paramref name="index"/> the level mode (its limits keep the values of the last reset).</summary>
    public static void Select(int index)
    {
        if (index < 0 || index >= ChallengeCount) throw new ArgumentOutOfRangeException(nameof(index), index, "no such challenge");
        LevelMode.playingLevelMode = LevelMode.PlayingLevelModeList[index];
        LevelMode.playingSpecialLevel = index;
    }

    /// <summary>The board scene that plays <paramref name="mode"/>.</summary>
    public static Scenes SceneFor(PlayingLevelMode mode) =>
        mode == PlayingLevelMode.DailyChallengeLike ? Scenes.GameRepeat : Scenes.GameLevel;

    /// <summary>
    /// Loads the scene of the mode being played, forced, with the cover fade when asked; then reports the start.
    /// With no challenge selected the level scene is loaded again for the ordinary level.
    /// </summary>
    public static void StartPlayChallenge(bool fade)
    {
        var mode = LevelMode.playingLevelMode;
        if (mode == PlayingLevelMode.Default) Log.Info("a challenge start with no challenge selected replays the ordinary level");
        else if (SceneFor(mode) == Scenes.GameLevel) ArchiveController.StackAddNum = 0;
        var scene = SceneFor(mode);
        ScreenFaderController.LoadingScene(scene, forceLoad: true, doFade: fade);
        LevelSdk.LogEvent(EnterEvent, "");
    }
}
