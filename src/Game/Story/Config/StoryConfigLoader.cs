using SandSort.Engine;

namespace SandSort.Game.Story.Config;

/// <summary>
/// Loads, checks and initialises the story's configuration at module start. A file that is missing,
/// malformed or inconsistent is logged with its name and the offending key, and the tables are left as
/// they were (empty at start-up, so the story then has no chapters and no plot to play).
/// </summary>
public static class StoryConfigLoader
{
    /// <summary>Reads the three configuration files, checks them together and builds the tables; false (logged) on any problem.</summary>
    public static bool TryInitialize() =>
        TryInitialize(AllPlotConfigs.ResourcePath, RoleTasksConfig.ResourcePath, OnlyPlotConfigs.ResourcePath);

    public static bool TryInitialize(string allPlotConfigsPath, string roleTasksConfigPath, string onlyPlotConfigsPath)
    {
        try
        {
            var all = AllPlotConfigs.Load(allPlotConfigsPath);
            var chapters = RoleTasksConfig.Load(roleTasksConfigPath);
            var plots = OnlyPlotConfigs.Load(onlyPlotConfigsPath);
            StoryConfigValidator.Check(all, chapters, plots);
            all.Initialize();
            chapters.Init();
            return true;
        }
        catch (StoryConfigException e)
        {
            Log.Error($"{e.Message}; the story starts without it");
            return false;
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            Log.Error($"the story configuration cannot be used ({e.GetType().Name}: {e.Message}); the story starts without it");
            return false;
        }
    }
}
