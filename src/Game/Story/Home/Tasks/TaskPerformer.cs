using SandSort.Engine;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Home.Tasks;

/// <summary>
/// Plays a task just bought on the chapter's character: care tasks zoom in and play their animation,
/// dress and make-up tasks open the option area, the reveal starts the finale, and a closing story task
/// ends the chapter and opens the next plot.
/// </summary>
public static class TaskPerformer
{
    private static readonly HashSet<TaskName> ZoomedWashes = [TaskName.WashFace, TaskName.WashHair];
    private static readonly HashSet<TaskName> ZoomedCare = [TaskName.DoSqueezeAcne, TaskName.DoEyeMask, TaskName.DoFaceMask, TaskName.DoFoundation];
    private static readonly HashSet<TaskName> BodyCare = [TaskName.DoShaveArmpits, TaskName.DoShaveLegs, TaskName.DryHair];
    private static readonly HashSet<TaskName> StoryTasks = [TaskName.FirstDate, TaskName.TheCharity, TaskName.GoToSchool];

    public static bool IsStoryTask(TaskName task) => StoryTasks.Contains(task);

    public static async Task Perform(RoleTask config)
    {
        var task = config.taskName;
        BelviaController.TaskSelectCallback?.Invoke();
        var role = PendingCharacterSeam.Current;
        BelviaArchive.SetTaskCompleted(AllPlotConfigs.RoleChapterNumber, new TaskCompleted(task, 0, false));
        try
        {
            if (ZoomedWashes.Contains(task)) await Zoomed(role, task, withEffect: false);
            else if (ZoomedCare.Contains(task)) await Zoomed(role, task, withEffect: true);
            else if (BodyCare.Contains(task)) await Unzoomed(role, task);
            else if (task == TaskName.Reveal) role.ShowReveal();
            else if (StoryTasks.Contains(task)) EndChapter();
            else OpenOptions(config);
        }
        catch (Exception e)
        {
            Log.Error($"task {task} failed while playing; the home page comes back: {e}");
            BelviaController.TaskCloseCallback?.Invoke();
            role.ZoomOut();
        }
        LogAbout.LogEvent(CustomLog.custom_complete_dressup_step);
    }

    private static async Task Zoomed(IPendingCharacter role, TaskName task, bool withEffect)
    {
        role.ZoomIn();
        await role.PlayTask(task);
        if (withEffect) role.ShowEffectByTaskName(task, false);
        BelviaController.TaskCloseCallback?.Invoke();
        role.ZoomOut();
    }

    private static async Task Unzoomed(IPendingCharacter role, TaskName task)
    {
        await role.PlayTask(task);
        role.ShowEffectByTaskName(task, false);
        BelviaController.TaskCloseCallback?.Invoke();
    }

    private static void EndChapter()
    {
        BelviaArchive.ChapterCompleted += 1;
        BelviaArchive.ClearTaskSelected();
        BelviaController.OpenPlotScene();
    }

    private static void OpenOptions(RoleTask config)
    {
        if (TaskItemController.HasSelectionListener)
        {
            TaskItemController.RaiseShowSelection(config, false);
            return;
        }
        Log.Error($"task {config.taskName}: no option area is on the page; the first option stays");
        BelviaController.TaskCloseCallback?.Invoke();
    }
}
