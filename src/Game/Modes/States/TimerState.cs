namespace SandSort.Game.Modes.States;

/// <summary>The timed game's clock: stopped, running, or stopped and waiting for tubes still in the air.</summary>
public enum TimerState
{
    Stop = 0,
    Working = 1,
    Waiting = 2,
}
