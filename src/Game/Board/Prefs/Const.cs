namespace SandSort.Game.Board;

/// <summary>Small constants of the sorting game.</summary>
public static class Const
{
    public const int INIT = 0;

    /// <summary>A scene index that no screen loads.</summary>
    public const int LEVEL = 3;

    public static readonly int[] RATELEVEL = [10];
}
