using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Audio;
using SandSort.Game.Baking;

namespace SandSort.App;

/// <summary>
/// Points the art and sound kits at the files baked with the game and at their caches in the data folder:
/// music and pictures not baked are made once and read back on later runs. Setting them up readies both catalogues (tens of milliseconds each), so the two
/// are set up side by side.
/// </summary>
public static class KitCaches
{
    /// <param name="window">whether a window will draw the art (prefetching then reads the pictures' pixels too)</param>
    public static void Use(bool window)
    {
        // Pictures and music baked with the game are read first; what is missing is made and kept in the data folder.
        var baked = BakedFiles.BesideApp();
        SoundKit.Baked = baked;
        ArtKit.Baked = baked;
        var sound = Task.Run(() => SoundKit.CacheFolder = DataFolder.Combine("sound-cache"));
        ArtKit.CacheFolder = DataFolder.Combine("art-cache");
        ArtKit.PrefetchPixels = window;
        sound.GetAwaiter().GetResult();
    }
}
