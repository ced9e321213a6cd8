using SandSort.Engine;
using SandSort.Game.Modes.States;

namespace SandSort.Game.Modes.Repeat;

/// <summary>The clock of the timed game: real time, held while a rewarded video shows, and only in the ordinary timed mode.</summary>
public sealed partial class GameState
{
    protected override void Update()
    {
        if (LevelMode.playingLevelMode != PlayingLevelMode.Default || !timerGo) return;
        if (mainRepeat != null && mainRepeat.videoPause) return;
        Tick(Time.unscaledDeltaTime);
    }

    /// <summary>The clock runs for <paramref name="seconds"/>; at 0 it waits for tubes in the air, then the game ends.</summary>
    public void Tick(float seconds)
    {
        repeatModeTime -= seconds;
        if (repeatModeTime <= 0)
        {
            repeatModeTime = 0;
            Log.Info("时间到了 进入等待");
            TimerPause();
        }
        RefreshTime();
    }

    /// <summary>The clock stops and waits; with no time left and nothing in the air the game ends.</summary>
    public void TimerPause()
    {
        Log.Info("Time Up, waiting!");
        timerGo = false;
        tState = TimerState.Waiting;
        if (repeatModeTime > 0)
        {
            Log.Info("时间还有");
            return;
        }
        if (mainRepeat != null && mainRepeat.flyStacks.Count > 0)
        {
            Log.Info("还有试管在飞");
            return;
        }
        stateMachine?.StateTransition(StateType.EndState);
    }

    public void OnlyTimerPause()
    {
        timerGo = false;
        tState = TimerState.Stop;
    }

    public void OnlyTimerStart()
    {
        timerGo = true;
        tState = TimerState.Working;
    }

    /// <summary>The prompts of the board give play back: the clock runs and every tube takes taps.</summary>
    public void ContinuePlay()
    {
        timerGo = true;
        tState = TimerState.Working;
        mainRepeat?.AllowPlay();
    }

    public void TimerPauseByPlayer()
    {
        timerGo = false;
        tState = TimerState.Waiting;
    }

    private void StartClock()
    {
        timerGo = true;
        tState = TimerState.Working;
        Log.Info("Timing begins, start!");
    }

    private void RefreshTime()
    {
        if (timeText != null) timeText.text = ClockText.Of(repeatModeTime);
    }
}
