using SandSort.Engine;

namespace SandSort.App;

public static class Program
{
    /// <summary>This process's start, step by step.</summary>
    public static StartupTimeline Startup { get; } = StartupTimeline.StartedNow();

    public static int Main(string[] args)
    {
        Startup.Mark("main");
        // The stores' JSON reader costs tens of milliseconds on first use: readied beside the rest of the start.
        _ = Task.Run(SaveStore.WarmUp);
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
        try
        {
            if (options.Headless)
            {
                KitCaches.Use(window: false);
                return HeadlessRunner.Run(options);
            }
            // The window opens at once: the kits are set up meanwhile, and the worker that builds the first scene waits for them.
            var kits = Task.Run(() => KitCaches.Use(window: true));
            return WindowRunner.Run(options, () => kits.GetAwaiter().GetResult());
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
