namespace SandSort.Game.Story.Util;

/// <summary>Edition switches of the story: this build always uses the global texts and descriptions.</summary>
public static class BelviaUtil
{
    public const bool IsOversea = true;
}
