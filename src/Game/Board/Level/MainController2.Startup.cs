using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Services.Sdk.Ads;

namespace SandSort.Game.Board;

/// <summary>
/// The start of a level: the level to play and its title, the captions of the mode, the background, the
/// board with the extra tubes bought for it, the undo budget, the first-level tutorial and the music.
/// </summary>
public sealed partial class MainController2
{
    protected override void Start()
    {
        PrepareRecordAndButtons();
        Log.Info("进入场景 " + Prefs.Level);
        if (IsSpecialLevelMode) HideLevelTitle();
        else if (!StartOrdinaryLevel()) return;
        ShowLimitCaptions();
        LevelBackground.Apply();
        InitVideoAddStack();
        var level = ReadLevel();
        if (level == null || !BuildBoard(level, extraStacksCount ? ArchiveController.StackAddNum : 0)) return;
        NumUndo = StartUndoBudget();
        if (LevelMode.playingLevelMode != PlayingLevelMode.MultiStacks && Prefs.Level == 0) StartTutorial();
        Music.instance?.PlayMainMusic();
        InitStartContent();
    }

    /// <summary>What the controller sets up as it is created: the record of moves and the extra-tube button.</summary>
    private void PrepareRecordAndButtons()
    {
        InitRecord();
        InitVideoAddStack();
    }

    /// <summary>
    /// The ordinary mode plays the stored played level; past the last level the scene restarts on the last one.
    /// Returns false when the start ends there.
    /// </summary>
    private bool StartOrdinaryLevel()
    {
        Prefs.GameMode = (int)(ABConfig.Instance?.modeConfig ?? GameMode.Expert);
        if (Prefs.PlayedLevel == 0 && Prefs.Level > 0) Prefs.PlayedLevel = Prefs.Level;
        Prefs.Level = Prefs.PlayedLevel;
        BroadCast(new BaseEvent(BoardEventNames.LevelPrefix + (Prefs.Level + 1)));
        reward_list.Clear();
        Log.Info("====================== " + LevelFiles.NumberedName(Prefs.Level + 1));
        if (Prefs.Level + 1 > MAXLevel)
        {
            Prefs.PlayedLevel = MAXLevel - 1;
            ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
            return false;
        }
        ShowLevelTitle(Prefs.Level + 1);
        return true;
    }

    /// <summary>5 with many tubes; the saved budget when a saved board is restored; else 5.</summary>
    private int StartUndoBudget() =>
        LevelMode.playingLevelMode != PlayingLevelMode.MultiStacks && restoringSavedBoard ? recordList.UndoCount : UndoBudget;

    /// <summary>The level of the mode; a refused level file is replaced by a generated board. Null when the scene restarts.</summary>
    private static LevelData? ReadLevel()
    {
        switch (LevelSource.Read(out var level))
        {
            case LevelSource.Outcome.Ready:
                return level;
            case LevelSource.Outcome.PastLastLevel:
                ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
                return null;
            default:
                return LevelSubstitute.For(LevelSubstitute.CurrentLevelName());
        }
    }
}
