using SandSort.Engine;
using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>What runs every frame: the clock of the time-limited mode and the skip button's timer, both on unscaled time.</summary>
public sealed partial class MainController2
{
    protected override void Update()
    {
        RunTimeLimit();
        AdvanceSkipTimer();
    }

    /// <summary>The clock stands while paused (a video or dialog in front) and once the level is complete; at 0 the level is lost.</summary>
    private void RunTimeLimit()
    {
        if (LevelMode.playingLevelMode != PlayingLevelMode.TimeLimit) return;
        if (LevelMode.isPause || isCompleted || LevelMode.timeLeft <= 0) return;
        LevelMode.timeLeft -= Time.unscaledDeltaTime;
        if (LevelMode.timeLeft <= 0) LevelMode.timeLeft = 0;
        RefreshTimeCaption();
        if (LevelMode.timeLeft == 0) ShowCompleteDialog(fail: true);
    }
}
