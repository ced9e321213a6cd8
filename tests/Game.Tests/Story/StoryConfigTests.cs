/*
 * Checks how the three story JSON files are loaded, cross-checked and refused, and how lookups
 * answer afterwards. Load and TryLoad register texts under test paths and run the loader on them;
 * the valid texts describe two chapters, and the failure cases each alter one piece of them. The
 * resulting tables are static, so a test can load good files, then bad ones, and see that the good
 * tables are still in place. The current chapter follows the completed count in the archive, which
 * one test sets by hand.
 */
using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Tests.Story;

public sealed class StoryConfigTests : StoryTestBase
{
    /// <summary>
    /// The paths also appear in the loader's error messages, which is how a test can tell which
    /// file was blamed.
    /// </summary>
    private const string All = "StoryTest/All";
    private const string Chapters = "StoryTest/Chapters";
    private const string Plots = "StoryTest/Plots";

    /// <summary>
    /// Names are matched to enum members by their exact text, so "Scnee_2" has to keep this
    /// spelling. Several failure cases search for pieces of this text, spacing included.
    /// </summary>
    private const string ValidAll = """
        {
          "plotSceneNames": [
            { "plotSceneName": "Scene_1", "plotNames": ["Chapter_1_1"], "audio": "PlotBgm1" },
            { "plotSceneName": "Scnee_2", "plotNames": ["Chapter_2_1"], "audio": "PlotBgm2" }
          ],
          "allPlotSceneNameConfig": ["Scene_1", "Scnee_2"],
          "roleNumbers": [0, 1],
          "roleTasksStaticConfigs": [
            { "taskName": "WashFace", "taskType": "Unchangeable", "descGlobal": "Wash", "taskIconRef": "Icon/Star" },
            { "taskName": "ChangeHair", "taskType": "Dress", "descGlobal": "Hair", "taskIconRef": "Icon/Star", "taskClosetIcon": "Icon/Star" },
            { "taskName": "Reveal", "taskType": "Unchangeable", "descGlobal": "Reveal", "taskIconRef": "Icon/Trophy" }
          ]
        }
        """;

    /// <summary>
    /// Each taskName used here needs a description in ValidAll; a task without one makes the whole
    /// load fail.
    /// </summary>
    private const string ValidChapters = """
        {
          "roleTaskConfig": [
            { "roleNumber": 0, "diamondRewardAmount": 5, "titleKey": "Chapter1Title", "useBg": "BG1",
              "roleTasks": [ { "taskName": "WashFace", "cost": 1, "blocking": 1 }, { "taskName": "Reveal", "cost": 3 } ] },
            { "roleNumber": 1, "diamondRewardAmount": 8, "titleKey": "Chapter2Title", "useBg": "BG2",
              "roleTasks": [ { "taskName": "ChangeHair", "skinsIconRef": ["Icon/Star"], "cost": 2 }, { "taskName": "Reveal", "cost": 4 } ] }
          ]
        }
        """;

    /// <summary>
    /// The second plot has no background and an empty dialog list, which the loader accepts.
    /// </summary>
    private const string ValidPlots = """
        { "plotConfigs": [
            { "plotName": "Chapter_1_1", "plotType": "Dialog", "bg": "BG2", "roleDialogConfigs": [ { "roleName": "Ann", "lines": "Hi" } ] },
            { "plotName": "Chapter_2_1", "plotType": "Dialog", "roleDialogConfigs": [] }
        ] }
        """;

    [Fact]
    public void The_shipped_first_chapter_loads_and_answers_every_lookup()
    {
        // Called without paths, the loader reads the shipped files, so this test also guards the
        // real content.
        Assert.True(StoryConfigLoader.TryInitialize(), string.Join("\n", Errors));

        Assert.Equal(0, AllPlotConfigs.RoleChapterNumber);
        Assert.Equal(PlotSceneName.Scene_1, AllPlotConfigs.listAllPlotSceneNameConfig[0]);
        Assert.Contains(TaskName.WashFace, AllPlotConfigs.tasksStaticConfigs.Keys);
        // The last task of the current chapter is expected to be Reveal.
        Assert.Equal(TaskName.Reveal, RoleTasksConfig.CurrentTasks[^1].taskName);
        Assert.Equal("Chapter1Title", RoleTasksConfig.CurrentChapterTitleKey);
        Assert.NotNull(RoleTasksConfig.CurrentSpriteBg);
        foreach (var task in RoleTasksConfig.CurrentTasks) Assert.True(task.cost >= 1);
        var plots = OnlyPlotConfigs.Load();
        plots.Init();
        // Follows the link between two files: every plot a scene names must have an entry in the
        // plots file.
        foreach (var scene in AllPlotConfigs.dictionaryPlotSceneConfigs.Values)
            foreach (var plot in scene.plotNames) Assert.Contains(plot, plots.dictionaryPlotConfigs.Keys);
    }

    [Fact]
    public void After_the_last_chapter_the_lookups_fall_back_to_it()
    {
        Load(ValidAll, ValidChapters, ValidPlots);
        // Two completed chapters would point at chapter 2, while only 0 and 1 exist. The chapter
        // number and background fall back to chapter 1, but CurrentRoleTaskConfig has no fallback
        // and throws.
        BelviaArchive.ChapterCompleted = 2;

        Assert.Equal(1, AllPlotConfigs.RoleChapterNumber);
        Assert.Equal("BG2", RoleTasksConfig.CurrentSpriteBgName);
        Assert.Throws<KeyNotFoundException>(() => RoleTasksConfig.CurrentRoleTaskConfig);
    }

    [Fact]
    public void The_current_tasks_are_a_fresh_copy_each_time()
    {
        Load(ValidAll, ValidChapters, ValidPlots);

        var tasks = RoleTasksConfig.CurrentTasks;
        // Clearing the returned list must not touch the table behind it: chapter 0 still has its
        // two tasks, WashFace and Reveal.
        tasks.Clear();

        Assert.Equal(2, RoleTasksConfig.CurrentTasks.Count);
        Assert.NotSame(RoleTasksConfig.CurrentTasks, RoleTasksConfig.CurrentTasks);
    }

    [Fact]
    public void A_configuration_marked_initialized_builds_no_tables()
    {
        // With the flag already set, Initialize returns without effect: no instance is stored and
        // the count stays 0 although two role numbers are given.
        new AllPlotConfigs { roleNumbers = [0, 1], initialized = true }.Initialize();

        Assert.Null(AllPlotConfigs.instance);
        Assert.Equal(0, AllPlotConfigs.ChapterCount);
    }

    /// <summary>
    /// Each row names a file, a piece of its valid text, the replacement, and words the error must
    /// contain. For example, turning "cost": 2 into "cost": 0 in the chapters file must report
    /// "costs 0". Enum values are refused as a number and also as a number in quotes, so 3 and "3"
    /// both fail, with different messages.
    /// </summary>
    [Theory]
    [InlineData(All, "\"Scnee_2\", \"plotNames\": [\"Chapter_2_1\"]", "\"Scene_1\", \"plotNames\": [\"Chapter_2_1\"]", "plot scene 'Scene_1' is given twice")]
    [InlineData(All, "\"audio\": \"PlotBgm2\"", "\"audio\": \"PlotBgm9\"", "unknown AudiosName 'PlotBgm9'")]
    [InlineData(All, "\"audio\": \"PlotBgm2\"", "\"audio\": 3", "must be written as its name")]
    [InlineData(All, "\"audio\": \"PlotBgm2\"", "\"audio\": \"3\"", "unknown AudiosName '3'")]
    [InlineData(All, "\"roleNumbers\": [0, 1]", "\"roleNumbers\": [0, 0]", "role number '0' is given twice")]
    [InlineData(All, "\"roleNumbers\": [0, 1]", "\"roleNumbers\": [0, 1], \"roleNumber\": 2", "roleNumber")]
    [InlineData(Chapters, "{ \"taskName\": \"ChangeHair\"", "{ \"taskName\": \"ChangeBag\"", "task 'ChangeBag' of role number 1 has no task description")]
    [InlineData(All, "\"Icon/Trophy\"", "\"Icon/NoSuchIcon\"", "Reveal.taskIconRef names the sprite 'Icon/NoSuchIcon'")]
    [InlineData(Chapters, "\"cost\": 2", "\"cost\": 0", "costs 0")]
    [InlineData(Chapters, "\"roleNumber\": 1,", "\"roleNumber\": 0,", "role number '0' is given twice")]
    [InlineData(Plots, "\"Chapter_2_1\"", "\"Chapter_1_1\"", "plot 'Chapter_1_1' is given twice")]
    [InlineData(Plots, "\"roleName\": \"Ann\"", "\"roleName\": \"Zed\"", "unknown RoleName 'Zed'")]
    [InlineData(Plots, "\"lines\": \"Hi\"", "\"lines\": \"Hi\", \"roleIcon\": \"Portrait/Nobody/Smile\"", "Chapter_1_1.roleIcon names the sprite 'Portrait/Nobody/Smile'")]
    [InlineData(Plots, "\"plotName\": \"Chapter_2_1\", \"plotType\": \"Dialog\"", "\"plotName\": \"Chapter_2_1\", \"plotType\": \"Animation\", \"animationTemplate\": \"PlotAnim/Nothing\"", "names the animation 'PlotAnim/Nothing'")]
    [InlineData(Plots, "{ \"plotConfigs\"", "{ \"plotConfigs\": [] ", "is invalid after a value. Expected either ',', '}', or ']' (at $, line 1)")]
    public void A_bad_file_fails_with_its_name_and_key_and_leaves_the_tables(string file, string find, string replace, string problem)
    {
        // A good load comes first, so that the counts of 2 at the end prove the failed load left
        // the earlier tables alone.
        Load(ValidAll, ValidChapters, ValidPlots);
        var texts = new Dictionary<string, string> { [All] = ValidAll, [Chapters] = ValidChapters, [Plots] = ValidPlots };
        // Guards the row itself: if the valid text changes and the piece is no longer found,
        // Replace would alter nothing and the load would succeed for no clear reason.
        Assert.Contains(find, texts[file]);
        texts[file] = texts[file].Replace(find, replace);

        Assert.False(TryLoad(texts[All], texts[Chapters], texts[Plots]));

        // Exactly one error is expected, so a single mistake must not set off a chain of further
        // messages.
        var error = Assert.Single(Errors);
        Assert.Contains(file, error);
        Assert.Contains(problem, error);
        Assert.Equal(2, AllPlotConfigs.ChapterCount);
        Assert.Equal(2, RoleTasksConfig.DicRoleTasksConfig.Count);
    }

    [Fact]
    public void A_missing_file_fails_with_its_name()
    {
        // This test registers none of the three paths, yet just one error is expected, and it
        // names the first.
        Assert.False(StoryConfigLoader.TryInitialize("StoryTest/Nowhere", Chapters, Plots));

        Assert.Contains("StoryTest/Nowhere: the file is missing", Assert.Single(Errors));
        Assert.Equal(0, AllPlotConfigs.ChapterCount);
    }

    /// <summary>
    /// For loads that must succeed; on failure the logged errors become the assertion message.
    /// </summary>
    private void Load(string all, string chapters, string plots) => Assert.True(TryLoad(all, chapters, plots), string.Join("\n", Errors));

    /// <summary>
    /// Registering a path again replaces its text, which lets one test load valid files and then an
    /// altered set.
    /// </summary>
    private static bool TryLoad(string all, string chapters, string plots)
    {
        Resources.Register(All, all);
        Resources.Register(Chapters, chapters);
        Resources.Register(Plots, plots);
        return StoryConfigLoader.TryInitialize(All, Chapters, Plots);
    }
}
