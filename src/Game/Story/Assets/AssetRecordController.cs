using SandSort.Engine;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Assets;

/// <summary>
/// Icon and plot-background sprites loaded through the asset loader, recorded so that they are released
/// when the player leaves the scene that used them: entering the home scene releases the plot backgrounds,
/// entering any other scene releases the icons.
/// </summary>
public static class AssetRecordController
{
    private static readonly List<(string key, Task<Sprite> load)> IconLoads = new();
    private static readonly List<(string key, Task<Sprite> load)> PlotBgLoads = new();
    private static bool _listening;

    static AssetRecordController() => StaticStateReset.Register(() =>
    {
        IconLoads.Clear();
        PlotBgLoads.Clear();
        _listening = false;
    });

    public static int AllLoadedIconSprites => IconLoads.Count;
    public static int AllPlotBgSprites => PlotBgLoads.Count;

    /// <summary>Listens to every scene load from now on.</summary>
    public static void Init()
    {
        if (_listening) return;
        _listening = true;
        SceneManager.sceneLoaded += OnSceneLoaded;
    }

    public static Task<Sprite> LoadIconSprite(string key) => Record(IconLoads, key);

    public static Task<Sprite> LoadPlotBgSprite(string key) => Record(PlotBgLoads, key);

    public static void ReleaseAllIconAssets() => ReleaseAll(IconLoads);

    public static void ReleasePlotBgAssets() => ReleaseAll(PlotBgLoads);

    private static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.buildIndex == (int)Scenes.Home) ReleasePlotBgAssets();
        else ReleaseAllIconAssets();
    }

    private static Task<Sprite> Record(List<(string key, Task<Sprite> load)> list, string key)
    {
        StoryAssetCatalogue.EnsureSprite(key);
        var load = AssetLoader.LoadAsync<Sprite>(key);
        list.Add((key, load));
        return load;
    }

    /// <summary>Gives back every recorded load; one still on its way is given back when it arrives.</summary>
    private static void ReleaseAll(List<(string key, Task<Sprite> load)> list)
    {
        foreach (var (key, load) in list)
        {
            if (load.IsCompletedSuccessfully) AssetLoader.Release(key);
            else if (!load.IsCompleted) _ = ReleaseWhenLoaded(key, load);
        }
        list.Clear();
    }

    private static async Task ReleaseWhenLoaded(string key, Task<Sprite> load)
    {
        try
        {
            await load;
        }
        catch (Exception)
        {
            return; // a failed load holds nothing; the loader has logged it
        }
        AssetLoader.Release(key);
    }
}
