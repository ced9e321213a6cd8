/*
 * Sets up one chapter's character scene without the rest of the game. Build points the archive at
 * the chapter, then creates the camera, the character area, the option area and a strip of task
 * buttons. Each button calls Perform, which takes one of three paths: start the reveal, open the
 * option area, or save option 0 and let the character act it out at once. The choices are written
 * to the real archive, so they persist between taps.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// Development scene: one chapter's character in her area with the option area, and a strip of small
/// buttons "Task_{task}" that perform each of the chapter's tasks as buying it would (dress and make-up
/// tasks open the option area). It moves the archive of the data folder to that chapter.
/// </summary>
public static class RolePlayground
{
    /// <summary>
    /// Returns false, with nothing built, when the story configuration cannot be initialised or the
    /// chapter is out of range.
    /// </summary>
    public static bool Build(Scene scene, int chapter)
    {
        if (!StoryConfigLoader.TryInitialize()) return false;
        if (chapter < 1 || chapter > AllPlotConfigs.ChapterCount)
        {
            Log.Error($"the story has chapters 1 to {AllPlotConfigs.ChapterCount}, not {chapter}");
            return false;
        }
        // The archive counts completed chapters, so showing chapter 3 means storing 2. This must
        // come before the views are built, because the character's design is picked from this
        // value.
        BelviaArchive.ChapterCompleted = chapter - 1;
        RolesTemplateLoader.Initialize();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Color.FromHex("#F6E8F0");
        var canvas = GameObject.CreateUi("Canvas");
        canvas.AddComponent<Canvas>();
        RoleAreaView.Create(canvas.transform);
        var area = SelectionsAreaView.Create(canvas.transform);
        TaskStrip(canvas.transform, area);
        return true;
    }

    private static void TaskStrip(Transform canvas, SelectionsAreaController area)
    {
        var tasks = RoleTasksConfig.CurrentTasks;
        var strip = UiBuild.Element(canvas, "Tasks", new Vector2(1125, 100), new Vector2(0, -70), anchorY: 1f);
        // The buttons share 1100 units: five tasks give 220 each, with centres at -440, -220, 0,
        // 220 and 440 and a gap of 8 between buttons. Max avoids dividing by zero when the chapter
        // has no tasks.
        var width = 1100f / Math.Max(1, tasks.Count);
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            var go = UiBuild.Element(strip.transform, $"Task_{task.taskName}", new Vector2(width - 8, 84), new Vector2(-550 + width * (i + 0.5f), 0));
            UiBuild.Button(go, "Button/Blue", Palette.Blue, () => _ = Perform(task, area));
            UiBuild.Label(go.transform, "Label", ShortName(task.taskName), 26, Color.White, new Vector2(width - 14, 70), Vector2.Zero);
        }
    }

    /// <summary>
    /// Shortens the label by removing both words wherever they occur in the name, matching case; a
    /// name with neither, such as Reveal, stays whole.
    /// </summary>
    private static string ShortName(TaskName task) => task.ToString().Replace("Change", "", StringComparison.Ordinal).Replace("Do", "", StringComparison.Ordinal);

    private static async Task Perform(RoleTask task, SelectionsAreaController area)
    {
        if (task.taskName == TaskName.Reveal)
        {
            RoleRecords.Save(task.taskName, 0);
            await RoleAreaController.ShowReveal();
            return;
        }
        BelviaArchive.SelectTask(task.taskName);
        if (task.skinsIconRef.Count > 0)
        {
            // A negative result means no option is recorded yet, so option 0 is stored first; an
            // existing choice is left alone.
            if (RoleRecords.Get(task.taskName) < 0) RoleRecords.Save(task.taskName, 0);
            // Closet mode, with its close button, is used only when this chapter's record for the
            // task is already marked. Otherwise the area opens as it does after buying the task.
            await area.ShowSelections(task, closet: RoleRecords.Get(task.taskName) >= 0 && BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber).Exists(r => r.taskName == task.taskName && r.marked));
            return;
        }
        RoleRecords.Save(task.taskName, 0);
        if (RoleBaseController.instance is { } role) await role.HandleSelection(task.taskName, 0, noAnimation: false, wink: true);
    }
}
