namespace SandSort.Game.Modes.States;

/// <summary>Whether a change of round is due and waits for the board to come to rest.</summary>
public enum TransitionType
{
    WaitTransition = 0,
    NotTransition = 1,
}
