using System.Text.Json.Serialization;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Assets;

namespace SandSort.Game.Story.Config;

/// <summary>
/// The story's plot scenes and their order, the chapters' role numbers and the description of every task.
/// <see cref="Initialize"/> turns it into the static lookup tables the rest of the story reads.
/// </summary>
public sealed class AllPlotConfigs
{
    public const string ResourcePath = "Story/AllPlotConfigs";

    static AllPlotConfigs() => StaticStateReset.Register(ClearTables);

    /// <summary>Template name of the diamond that flies between the counter, the tasks and the chest.</summary>
    public string templateDiamond { get; set; } = StoryTemplates.DiamondName;

    /// <summary>Template name of a coin; no story screen shows it.</summary>
    public string templateCoin { get; set; } = StoryTemplates.CoinName;

    public IReadOnlyList<PlotSceneStruct> plotSceneNames { get; set; } = [];

    /// <summary>Play order of the plot scenes: entry n plays after n plot scenes have passed.</summary>
    public IReadOnlyList<PlotSceneName> allPlotSceneNameConfig { get; set; } = [];

    /// <summary>Role number of each chapter, in chapter order; its length is the number of chapters.</summary>
    public IReadOnlyList<int> roleNumbers { get; set; } = [];

    public IReadOnlyList<RoleTasksStaticConfig> roleTasksStaticConfigs { get; set; } = [];

    /// <summary>When set, initialisation is skipped and the tables are not built.</summary>
    public bool initialized { get; set; }

    /// <summary>The file this object was read from, named in error messages.</summary>
    [JsonIgnore]
    public string Source { get; private set; } = ResourcePath;

    public static AllPlotConfigs? instance { get; private set; }
    public static IReadOnlyDictionary<PlotSceneName, PlotSceneStruct> dictionaryPlotSceneConfigs { get; private set; } = new Dictionary<PlotSceneName, PlotSceneStruct>();
    public static IReadOnlyList<PlotSceneName> listAllPlotSceneNameConfig { get; private set; } = [];
    public static IReadOnlyList<int> allRoleNumbers { get; private set; } = [];
    public static IReadOnlyDictionary<TaskName, RoleTasksStaticConfig> tasksStaticConfigs { get; private set; } = new Dictionary<TaskName, RoleTasksStaticConfig>();

    /// <summary>The number of chapters.</summary>
    public static int ChapterCount => allRoleNumbers.Count;

    public static Template TemplateDiamond => StoryTemplates.Get(instance?.templateDiamond ?? StoryTemplates.DiamondName);

    public static Template TemplateCoin => StoryTemplates.Get(instance?.templateCoin ?? StoryTemplates.CoinName);

    /// <summary>The current chapter's role number; after the last chapter, the last one's.</summary>
    public static int RoleChapterNumber
    {
        get
        {
            if (allRoleNumbers.Count == 0) throw new InvalidOperationException("the story has no chapters: its configuration is not initialised");
            return allRoleNumbers[Math.Clamp(BelviaArchive.ChapterCompleted, 0, allRoleNumbers.Count - 1)];
        }
    }

    /// <exception cref="StoryConfigException">The file is missing or malformed.</exception>
    public static AllPlotConfigs Load(string resourcePath = ResourcePath)
    {
        var config = StoryConfigReader.Read<AllPlotConfigs>(resourcePath);
        config.Source = resourcePath;
        return config;
    }

    /// <summary>
    /// Builds the tables, unless <see cref="initialized"/> is set. A key given twice fails and leaves the
    /// tables as they were.
    /// </summary>
    /// <exception cref="StoryConfigException">A plot scene, role number or task description is given twice.</exception>
    public void Initialize()
    {
        if (initialized) return;
        var scenes = StoryConfigReader.ToTable(plotSceneNames, s => s.plotSceneName, Source, "plot scene");
        var tasks = StoryConfigReader.ToTable(roleTasksStaticConfigs, t => t.taskName, Source, "task description");
        StoryConfigReader.ToTable(roleNumbers, n => n, Source, "role number");
        instance = this;
        dictionaryPlotSceneConfigs = scenes;
        listAllPlotSceneNameConfig = allPlotSceneNameConfig.ToList();
        allRoleNumbers = roleNumbers.ToList();
        tasksStaticConfigs = tasks;
    }

    private static void ClearTables()
    {
        instance = null;
        dictionaryPlotSceneConfigs = new Dictionary<PlotSceneName, PlotSceneStruct>();
        listAllPlotSceneNameConfig = [];
        allRoleNumbers = [];
        tasksStaticConfigs = new Dictionary<TaskName, RoleTasksStaticConfig>();
    }
}
