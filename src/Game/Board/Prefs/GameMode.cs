namespace SandSort.Game.Board;

/// <summary>The game modes whose level keys the progress can use; the level files always come from <see cref="Expert"/>.</summary>
public enum GameMode
{
    Beginner = 0,
    Master = 1,
    Expert = 2,
}
