namespace SandSort.Game.Board;

/// <summary>Whether a level starts fresh or replays the moves saved when the player left it.</summary>
public enum PlayGameMode
{
    Base = 0,
    Repeat = 1,
}
