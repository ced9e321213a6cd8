using SandSort.Game.Story.Archive;

namespace SandSort.Game.Story.Home;

/// <summary>The story module's entry for diamonds won outside the story.</summary>
public static class BelviaController
{
    /// <summary>Adds <paramref name="amount"/> diamonds to the archive at once.</summary>
    public static void ObtainDiamond(int amount) => BelviaArchive.DiamondAmount += amount;
}
