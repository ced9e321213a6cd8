using System.Text.Json.Serialization;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Assets;

namespace SandSort.Game.Story.Config;

/// <summary>
/// The chapters' task lists, chest rewards, titles and backgrounds. <see cref="Init"/> builds the table by
/// role number; the current chapter is looked up by the completed-chapter count, which is why role numbers
/// are authored as 0, 1, 2, … in chapter order.
/// </summary>
public sealed class RoleTasksConfig
{
    public const string ResourcePath = "Story/RoleTasksConfig";

    static RoleTasksConfig() => StaticStateReset.Register(() =>
    {
        instance = null;
        DicRoleTasksConfig = new Dictionary<int, RoleTasksStruct>();
    });

    public IReadOnlyList<RoleTasksStruct> roleTaskConfig { get; set; } = [];

    /// <summary>The file this object was read from, named in error messages.</summary>
    [JsonIgnore]
    public string Source { get; private set; } = ResourcePath;

    public static RoleTasksConfig? instance { get; private set; }

    public static IReadOnlyDictionary<int, RoleTasksStruct> DicRoleTasksConfig { get; private set; } = new Dictionary<int, RoleTasksStruct>();

    /// <summary>The current chapter's entry; there is none after the last chapter.</summary>
    /// <exception cref="KeyNotFoundException">Every chapter is completed, or the configuration is not initialised.</exception>
    public static RoleTasksStruct CurrentRoleTaskConfig
    {
        get
        {
            var chapter = BelviaArchive.ChapterCompleted;
            return DicRoleTasksConfig.TryGetValue(chapter, out var entry)
                ? entry
                : throw new KeyNotFoundException($"no task list for chapter {chapter}");
        }
    }

    /// <summary>A new list with the current chapter's tasks; changing it does not change the configuration.</summary>
    public static List<RoleTask> CurrentTasks => new(CurrentRoleTaskConfig.roleTasks);

    public static int CurrentRewardDiamondAmount => CurrentRoleTaskConfig.diamondRewardAmount;

    public static string CurrentChapterTitleKey => CurrentRoleTaskConfig.titleKey;

    /// <summary>The sprite name of the current chapter's background; after the last chapter, the last chapter's.</summary>
    public static string CurrentSpriteBgName
    {
        get
        {
            if (BelviaArchive.ChapterCompleted < DicRoleTasksConfig.Count) return CurrentRoleTaskConfig.useBg;
            var last = AllPlotConfigs.allRoleNumbers.Count > 0 ? AllPlotConfigs.allRoleNumbers[^1] : -1;
            return DicRoleTasksConfig.TryGetValue(last, out var entry) ? entry.useBg : "";
        }
    }

    /// <summary>The current chapter's background picture, or null (logged) when it cannot be found.</summary>
    public static Sprite? CurrentSpriteBg => StorySprites.Find(CurrentSpriteBgName);

    /// <exception cref="StoryConfigException">The file is missing or malformed.</exception>
    public static RoleTasksConfig Load(string resourcePath = ResourcePath)
    {
        var config = StoryConfigReader.Read<RoleTasksConfig>(resourcePath);
        config.Source = resourcePath;
        return config;
    }

    /// <summary>Builds the table by role number; a role number given twice fails and leaves the table as it was.</summary>
    /// <exception cref="StoryConfigException">A role number is given twice.</exception>
    public void Init()
    {
        var table = StoryConfigReader.ToTable(roleTaskConfig, r => r.roleNumber, Source, "role number");
        instance = this;
        DicRoleTasksConfig = table;
    }
}
