/*
 * Cross-checks the loaded configuration objects before the loader builds the static tables from
 * them, so a failed check leaves those tables as they were. Check runs the plot, chapter, task and
 * template checks in turn. Every problem is thrown as a StoryConfigException, either by Fail or by
 * StoryConfigReader.ToTable on a repeated key, so the first one ends the run. The checks keep no
 * state and change none of the objects.
 */
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Plot;

namespace SandSort.Game.Story.Config;

/// <summary>
/// Checks that the story's configuration objects agree with each other and with the art: every key once,
/// role numbers 0, 1, 2, … with one task list each, every task described, prices of at least one diamond,
/// and every scene, plot, sprite and template name known.
/// </summary>
internal static class StoryConfigValidator
{
    /// <exception cref="StoryConfigException">The first problem found, naming its file and key.</exception>
    public static void Check(AllPlotConfigs all, RoleTasksConfig chapters, OnlyPlotConfigs? plots)
    {
        CheckPlotScenes(all, plots);
        CheckRoleNumbers(all, chapters);
        // This table serves twice: building it rejects a repeated task name, and CheckChapter then
        // looks up each chapter's tasks in it.
        var described = StoryConfigReader.ToTable(all.roleTasksStaticConfigs, t => t.taskName, all.Source, "task description");
        foreach (var description in described.Values) CheckDescription(all.Source, description);
        foreach (var chapter in chapters.roleTaskConfig) CheckChapter(chapters.Source, chapter, described);
        CheckTemplate(all.Source, nameof(all.templateDiamond), all.templateDiamond);
        CheckTemplate(all.Source, nameof(all.templateCoin), all.templateCoin);
    }

    private static void CheckPlotScenes(AllPlotConfigs all, OnlyPlotConfigs? plots)
    {
        var scenes = StoryConfigReader.ToTable(all.plotSceneNames, s => s.plotSceneName, all.Source, "plot scene");
        // A scene may stand in the play order more than once; only its description must exist.
        foreach (var name in all.allPlotSceneNameConfig)
            if (!scenes.ContainsKey(name)) Fail(all.Source, $"the play order names the plot scene '{name}', which is not described");
        // Without plots the play order is still checked, but not the plots' contents or the
        // scenes' references to them.
        if (plots is null) return;
        var known = StoryConfigReader.ToTable(plots.plotConfigs, p => p.plotName, plots.Source, "plot");
        foreach (var plot in known.Values) CheckPlot(plots.Source, plot);
        // The error names the scenes' file, because the dangling reference is written there and
        // not in the plots' file.
        foreach (var scene in scenes.Values)
            foreach (var plot in scene.plotNames)
                if (!known.ContainsKey(plot)) Fail(all.Source, $"plot scene '{scene.plotSceneName}' plays the plot '{plot}', which {plots.Source} does not hold");
    }

    /// <summary>A dialogue plot's background and portraits are known sprites; an animation plot names a known template.</summary>
    private static void CheckPlot(string file, PlotConfigStruct plot)
    {
        CheckSprite(file, $"{plot.plotName}.bg", plot.bg);
        foreach (var line in plot.roleDialogConfigs) CheckSprite(file, $"{plot.plotName}.roleIcon", line.roleIcon);
        // The template name matters only for an animation plot, whereas the sprites above are
        // checked for both kinds.
        if (plot.plotType == PlotType.Animation && !PlotAnimations.Exists(plot.animationTemplate))
            Fail(file, $"{plot.plotName}.animationTemplate names the animation '{plot.animationTemplate}', which does not exist");
    }

    private static void CheckRoleNumbers(AllPlotConfigs all, RoleTasksConfig chapters)
    {
        // Called only for its exception: 0, 0 is reported as a repeated number before the loop can
        // report it as out of order.
        StoryConfigReader.ToTable(all.roleNumbers, n => n, all.Source, "role number");
        var lists = StoryConfigReader.ToTable(chapters.roleTaskConfig, r => r.roleNumber, chapters.Source, "role number");
        // Position and number must agree because the current chapter is looked up by the count of
        // completed chapters. With 0, 2 the second pass fails, saying that role number 2 of
        // chapter 2 must be 1.
        for (var i = 0; i < all.roleNumbers.Count; i++)
        {
            if (all.roleNumbers[i] != i) Fail(all.Source, $"role number '{all.roleNumbers[i]}' of chapter {i + 1} must be {i}: chapters are numbered 0, 1, 2, … in order");
            if (!lists.ContainsKey(i)) Fail(chapters.Source, $"role number '{i}' has no task list");
        }
        // The reverse direction: with three chapters, a task list numbered 3 or -1 fails here,
        // since no chapter would use it.
        foreach (var number in lists.Keys)
            if (number < 0 || number >= all.roleNumbers.Count) Fail(chapters.Source, $"role number '{number}' is not a chapter of {all.Source}");
    }

    private static void CheckDescription(string file, RoleTasksStaticConfig description)
    {
        CheckSprite(file, $"{description.taskName}.taskIconRef", description.taskIconRef);
        CheckSprite(file, $"{description.taskName}.taskClosetIcon", description.taskClosetIcon);
    }

    private static void CheckChapter(string file, RoleTasksStruct chapter, IReadOnlyDictionary<TaskName, RoleTasksStaticConfig> described)
    {
        var where = $"role number {chapter.roleNumber}";
        CheckSprite(file, $"{where}.useBg", chapter.useBg);
        // Task names must be unique within one chapter only; another chapter may use the same task
        // again.
        StoryConfigReader.ToTable(chapter.roleTasks, t => t.taskName, file, $"task of {where}");
        foreach (var task in chapter.roleTasks)
        {
            if (!described.ContainsKey(task.taskName)) Fail(file, $"task '{task.taskName}' of {where} has no task description");
            if (task.cost < 1) Fail(file, $"task '{task.taskName}' of {where} costs {task.cost}; a task costs at least 1 diamond");
            if (task.blocking is not (0 or 1)) Fail(file, $"task '{task.taskName}' of {where} has blocking {task.blocking}; it must be 0 or 1");
            foreach (var icon in task.skinsIconRef) CheckSprite(file, $"{task.taskName}.skinsIconRef", icon);
        }
    }

    /// <summary>An empty name means no picture; any other name must be a known sprite.</summary>
    private static void CheckSprite(string file, string key, string name)
    {
        if (name.Length > 0 && !StorySprites.Exists(name)) Fail(file, $"{key} names the sprite '{name}', which does not exist");
    }

    private static void CheckTemplate(string file, string key, string name)
    {
        // An empty name fails here, unlike in CheckSprite, because only the names held by
        // StoryTemplates pass.
        if (!StoryTemplates.Exists(name)) Fail(file, $"{key} names the template '{name}', which does not exist");
    }

    private static void Fail(string file, string problem) => throw new StoryConfigException(file, problem);
}
