using SandSort.Engine;

namespace SandSort.App;

public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeapTuning.Apply();
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"SandSort: {e.Message} (see --help)");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.BakeDir is { } bake) return SandSort.App.Bake.BakeRunner.Run(bake, Console.Out);
        if (!ChooseDataFolder(options, out var problem))
        {
            Console.Error.WriteLine($"SandSort: {problem}");
            return 2;
        }
        // Music and pictures are read from those baked with the game, else made once and read back on later runs.
        var baked = SandSort.Game.Baking.BakedFiles.BesideApp();
        SandSort.Game.Audio.SoundKit.Baked = baked;
        SandSort.Game.Art.ArtKit.Baked = baked;
        SandSort.Game.Audio.SoundKit.CacheFolder = DataFolder.Combine("sound-cache");
        SandSort.Game.Art.ArtKit.CacheFolder = DataFolder.Combine("art-cache");
        SandSort.Game.Art.ArtKit.PrefetchPixels = !options.Headless;
        try
        {
            return options.Headless ? HeadlessRunner.Run(options) : WindowRunner.Run(options);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"SandSort: {e.Message}");
            return 2;
        }
        finally
        {
            SettingsStore.Save();
            SaveStore.Flush();
        }
    }

    /// <summary>Uses --data-dir, else SANDSORT_DATA_DIR when set; either must name a usable folder.</summary>
    private static bool ChooseDataFolder(AppOptions options, out string problem)
    {
        problem = "";
        var fromEnvironment = Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable);
        var (chosen, source) = options.DataDir is not null
            ? (options.DataDir, "--data-dir")
            : (string.IsNullOrEmpty(fromEnvironment) ? null : fromEnvironment, DataFolder.EnvironmentVariable);
        if (chosen is null) return true;
        if (!DataFolder.TryPrepare(chosen, out var full, out var why))
        {
            problem = $"{source}: {why}";
            return false;
        }
        DataFolder.Override(full);
        return true;
    }
}
