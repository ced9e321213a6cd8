using SandSort.Engine;

namespace SandSort.App;

public static class Program
{
    public static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"SandSort: {e.Message}");
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.DataDir is not null) DataFolder.Override(Path.GetFullPath(options.DataDir));
        // Music is synthesised once and read back on later runs.
        SandSort.Game.Audio.SoundKit.CacheFolder = DataFolder.Combine("sound-cache");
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
}
