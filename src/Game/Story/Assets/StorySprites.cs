using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Story.Assets;

/// <summary>The story's pictures by sprite name, drawn by the game's art kit.</summary>
public static class StorySprites
{
    public static bool Exists(string name) => ArtKit.Contains(name);

    /// <summary>The sprite, or null (logged) when the name is empty or unknown.</summary>
    public static Sprite? Find(string name)
    {
        if (Exists(name)) return ArtKit.Get(name);
        Log.Error($"story: no sprite named '{name}'");
        return null;
    }
}
