using SandSort.Engine;
using SandSort.Game.Modes;
using SandSort.Game.Modes.Settings;
using SandSort.Game.Story.Dialogs;

namespace SandSort.Game.Board;

/// <summary>
/// The end of a level: the won level pays its diamonds through the reward dialogs and moves the progress on,
/// a lost one opens the fail dialog; then the win sound and, for a win, the fireworks.
/// </summary>
public sealed partial class MainController2
{
    public const float WinVolume = 0.4f;
    public const float FireworksDelay = 0.4f;
    public const int FireworkStaggerMs = 300;

    private bool _endShown;

    /// <summary>A failed step limit waits for the pours still in flight: the last of them may win the level.</summary>
    partial void OnLevelEnded(bool fail)
    {
        if (fail && flyStacks.Count > 0) return;
        ShowCompleteDialog(fail);
    }

    /// <summary>Runs once per level: a later win or fail of the same board changes nothing.</summary>
    public void ShowCompleteDialog(bool fail)
    {
        if (_endShown) return;
        _endShown = true;
        int number = Prefs.Level + 1;
        LevelSdk.CompleteLevel(number);
        if (fail) _ = BelviaDialogCanvasController.OpenDialogFail();
        else PayWin();
        Sound.instance?.Play(Sound.Others.Win, WinVolume);
        Music.instance?.Mute();
        if (!fail) Timers.After(FireworksDelay, StartFireworks, realTime: true, owner: this);
        LevelAnalytics.SendRewardState(LevelAnalytics.RewardPassCounts, number, reward_list);
        Prefs.UnlockNextLevel();
    }

    /// <summary>A challenge pays its reward and ends; an ordinary level pays one diamond and moves the progress on; the reward dialogs follow a short celebration.</summary>
    private void PayWin()
    {
        int amount;
        Action? next = null;
        if (LevelMode.playingLevelMode != PlayingLevelMode.Default)
        {
            LevelSdk.LogEvent(LevelAnalytics.CompleteChallengeLevel, "");
            amount = ChallengeRewards.Of(LevelMode.playingSpecialLevel);
            LevelMode.RecoverLevelMode(true);
        }
        else
        {
            Prefs.PlayedLevel += 1;
            Prefs.Level += 1;
            amount = ChallengeRewards.LevelReward;
            next = SkinRewardStep();
        }
        CelebrateThenReward(amount, next);
        SettingsStore.SetString(Prefs.SkipKey, Prefs.SkipNull);
    }

    /// <summary>The i-th firework starts a random 300 i to 300 i + 299 ms later, on the real-time clock.</summary>
    private void StartFireworks()
    {
        for (int i = 0; i < winFxNum; i++)
        {
            float delay = Random.Shared.Next(FireworkStaggerMs * i, FireworkStaggerMs * (i + 1)) / 1000f;
            Timers.After(delay, CreateWinFx, realTime: true, owner: this);
        }
    }
}
