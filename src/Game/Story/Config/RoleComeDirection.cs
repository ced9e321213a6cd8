namespace SandSort.Game.Story.Config;

/// <summary>The side a speaker enters from.</summary>
public enum RoleComeDirection
{
    Left = 0,
    Right = 1,
}
