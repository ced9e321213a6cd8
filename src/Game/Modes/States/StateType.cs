namespace SandSort.Game.Modes.States;

/// <summary>The states of the timed game's machine.</summary>
public enum StateType
{
    StartState = 0,
    GameState = 1,
    PhaseState = 2,
    EndState = 3,
    NONE = 4,
}
