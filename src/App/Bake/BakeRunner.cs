using System.Diagnostics;
using SandSort.Engine;
using SandSort.Engine.Desktop;
using SandSort.Game.Art;
using SandSort.Game.Audio;
using SandSort.Game.Baking;
using SandSort.Game.Story.Plot;

namespace SandSort.App.Bake;

/// <summary>
/// "--bake DIR": makes, once per build, what a first launch would otherwise make (the pictures up to the home
/// page and of the first level, the first story scene's pictures, the home page's character, every sound, and the
/// window's glyph sheets of this machine's fonts) and
/// keeps it in DIR, where the game reads it before its own caches. Runs headless, with no window or audio device,
/// on a scratch data folder beside DIR; does nothing when DIR already holds this build's bake. Sounds of an earlier
/// bake that still check out are carried over. Bakes of the same folder at the same time wait for each other.
/// </summary>
public static class BakeRunner
{
    private const string ScratchSuffix = ".making";
    private const string LockSuffix = ".lock";
    private static readonly TimeSpan LockWait = TimeSpan.FromMinutes(5);

    /// <returns>0 when DIR holds this build's bake, 1 when it could not be made (said on standard error).</returns>
    public static int Run(string folder, TextWriter output) => Run(folder, output, seed: null);

    /// <param name="seed">An art cache and a sound cache whose files are used before anything is made (tests).</param>
    internal static int Run(string folder, TextWriter output, (string art, string sound)? seed)
    {
        var target = Path.GetFullPath(folder);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            using var held = HoldLock(target + LockSuffix);
            if (BakedFolderWriter.IsCurrent(target) && GlyphSheetBake.IsCurrent(Path.Combine(target, BakedFiles.FontFolder)))
            {
                File.SetLastWriteTimeUtc(BakedManifest.PathIn(target), DateTime.UtcNow);
                output.WriteLine($"bake: '{target}' already holds this build's files");
                return 0;
            }
            Bake(target, output, seed);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or TimeoutException)
        {
            Console.Error.WriteLine($"SandSort: the bake into '{target}' failed: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            // A fault of the game's own start: the whole story, for whoever reads the build's output.
            Console.Error.WriteLine($"SandSort: the bake into '{target}' failed: {e}");
            return 1;
        }
    }

    private static void Bake(string target, TextWriter output, (string art, string sound)? seed)
    {
        var clock = Stopwatch.StartNew();
        var scratch = target + ScratchSuffix;
        var (artCache, soundCache) = UseScratchDataFolder(scratch);
        BakedFolderWriter.SeedSounds(target, soundCache);
        if (seed is { } from) BakedFolderWriter.Seed(from, artCache, soundCache);

        var duePlotScene = PlotArt.DueSceneIndex;
        FirstLaunchPlay.Play();
        FirstLaunchPlay.PlayFirstLevel();
        BakeSet.MakePlotPictures(duePlotScene);
        BakeSet.MakeSounds(soundCache);

        var staging = Path.Combine(scratch, BakedFiles.FolderName);
        GlyphSheetBake.Write(Path.Combine(staging, BakedFiles.FontFolder));
        var manifest = BakedFolderWriter.Stage(artCache, soundCache, staging);
        BakedFolderWriter.Replace(staging, target);
        RemoveScratch(scratch);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime.TotalSeconds;
        output.WriteLine($"bake: {manifest.Files.Count} files, {manifest.Files.Values.Sum(f => f.Bytes) / (1024.0 * 1024.0):0.0} MiB into '{target}' " +
                         $"in {clock.Elapsed.TotalSeconds:0.0} s ({cpu:0.0} s of CPU)");
    }

    /// <summary>Starts the game's data folder afresh in the scratch folder, its caches with it, and no baked files read.</summary>
    private static (string artCache, string soundCache) UseScratchDataFolder(string scratch)
    {
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        var data = Path.Combine(scratch, "data");
        var artCache = Path.Combine(data, "art-cache");
        var soundCache = Path.Combine(data, "sound-cache");
        Directory.CreateDirectory(soundCache);
        DataFolder.Override(data);
        SaveStore.Reload();
        SettingsStore.Reload();
        ArtKit.Baked = null;
        SoundKit.Baked = null;
        ArtKit.CacheFolder = artCache;
        SoundKit.CacheFolder = soundCache;
        return (artCache, soundCache);
    }

    /// <summary>Removes the scratch data folder; one a worker still writes into is left for the next bake to remove.</summary>
    private static void RemoveScratch(string scratch)
    {
        try
        {
            Directory.Delete(scratch, recursive: true);
        }
        catch (IOException e)
        {
            Log.Info($"bake: the scratch folder '{scratch}' is left for the next bake ({e.Message})");
        }
    }

    /// <summary>Takes the folder's lock file, waiting while another bake holds it.</summary>
    private static FileStream HoldLock(string path)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1);
            }
            catch (IOException) when (clock.Elapsed < LockWait)
            {
                Thread.Sleep(200);
            }
        }
    }
}
