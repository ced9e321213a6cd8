namespace SandSort.Game.Board;

/// <summary>How many levels one game mode has.</summary>
public sealed class GameModeSettings
{
    public GameMode gameMode;
    public int totalLevels;
}
