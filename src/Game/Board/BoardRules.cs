using SandSort.Game.Modes;

namespace SandSort.Game.Board;

/// <summary>Numbers of the board that follow from the level mode.</summary>
public static class BoardRules
{
    /// <summary>The last numbered level.</summary>
    public const int MAXLevel = 2000;

    /// <summary>Units a level deals into each tube: 5 in the five-colour mode, 4 in every other.</summary>
    public static int UnitsPerTube => LevelMode.playingLevelMode == PlayingLevelMode.FiveColor ? 5 : 4;

    /// <summary>Whether the board uses the four rows of the many-tubes mode.</summary>
    public static bool MultiRows => LevelMode.playingLevelMode == PlayingLevelMode.MultiStacks;
}
