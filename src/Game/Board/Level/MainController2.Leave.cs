using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Sdk.Ads;

namespace SandSort.Game.Board;

/// <summary>Ways out of a level: replay it, go on to the next one, or jump to a level chosen by a developer.</summary>
public sealed partial class MainController2
{
    public const int ReplaysBeforeSkip = 5;
    public const string ShopCanvasName = "Canvas 2";
    public const string ShopViewName = "BGShopView";

    /// <summary>The same level again, keeping the mode and refilling its limits; the fifth replay offers the skip button.</summary>
    public void Replay()
    {
        LevelMode.RecoverLevelMode(false);
        ABConfig.ReplayCounts += 1;
        if (ABConfig.ReplayCounts == ReplaysBeforeSkip) SkipBtnShow();
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, false);
        int number = Prefs.Level + 1;
        LevelAnalytics.SendLevel(LevelAnalytics.RetryClick, number);
        LevelSdk.Interstitial(number, RewardChannels.ReplayInterstitial);
        LevelAnalytics.SendRewardState(LevelAnalytics.RewardFailCounts, number, reward_list);
        LevelSdk.ExitLevel(number);
    }

    /// <summary>Loads the level scene for the level now stored; a new level forgets the replays and the skip offer.</summary>
    public void NextLevel()
    {
        ArchiveController.StackAddNum = 0;
        if (Prefs.Level + 1 < MAXLevel)
        {
            ABConfig.ReplayCounts = 0;
            SettingsStore.SetString(Prefs.SkipKey, Prefs.SkipNull);
        }
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
    }

    /// <summary>The skin reward view has closed.</summary>
    public void OnSkinGet()
    {
        PlayButton();
        NextLevel();
    }

    /// <summary>The shop page is about to cover the board: the moves are saved.</summary>
    public void CartShow()
    {
        if (GameObject.Find(ShopCanvasName)?.transform.Find(ShopViewName) != null) SaveRecord();
    }

    /// <summary>The developer level selector's choice (1-based): it becomes the played, unlocked and current level.</summary>
    public static void PlayChosenLevel(int level)
    {
        Prefs.PlayedLevel = level - 1;
        Prefs.UnlockedLevel = level - 1;
        Prefs.Level = level - 1;
        ScreenFaderController.LoadingScene(Scenes.GameLevel, true, true);
    }
}
