using SandSort.Engine;

namespace SandSort.Game.Story.Assets;

/// <summary>The story's entry to the asset loader: start-up and lookup of keys by label.</summary>
public static class AssetKeySystem
{
    /// <summary>Registers the story's assets, starts making its sounds in the background, and completes when the loader is ready.</summary>
    public static Task Initialize()
    {
        StoryAssetCatalogue.EnsureRegistered();
        _ = StoryAssetCatalogue.PrefetchSounds();
        return AssetLoader.InitializeAsync();
    }

    /// <summary>The keys of the assets with <paramref name="label"/> and of type <paramref name="type"/>; false when there are none.</summary>
    public static bool GetLocationsByLabel(string label, Type type, out IList<string> keys)
    {
        keys = AssetLoader.KeysWithLabel(label, type).ToList();
        return keys.Count > 0;
    }
}
