using SandSort.Engine;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Roles;
using SandSort.Game.Story.Selection;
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

    /// <summary>
    /// How long a task waits for the character who is still being drawn, in real seconds. Drawing her takes well under
    /// a second from the kept pictures, but seconds when nothing is kept and the machine is busy (the test suite runs
    /// side by side); the bound only ends the wait for a character who never comes.
    /// </summary>
    public const float CharacterWaitSeconds = 60f;

    public static async Task Perform(RoleTask config)
    {
        var task = config.taskName;
        BelviaController.TaskSelectCallback?.Invoke();
        RoleRecords.Save(task, 0);
        RoleBaseController? role = null;
        try
        {
            if (task == TaskName.Reveal) await RoleAreaController.ShowReveal();
            else if (StoryTasks.Contains(task)) EndChapter();
            else
            {
                role = await CurrentCharacter();
                if (ZoomedWashes.Contains(task)) await Zoomed(role, task, withEffect: false);
                else if (ZoomedCare.Contains(task)) await Zoomed(role, task, withEffect: true);
                else if (BodyCare.Contains(task)) await Unzoomed(role, task);
                else OpenOptions(config);
            }
        }
        catch (Exception e)
        {
            Log.Error($"task {task} failed while playing; the home page comes back: {e}");
            BelviaController.TaskCloseCallback?.Invoke();
            role?.ZoomOut();
        }
        LogAbout.LogEvent(CustomLog.custom_complete_dressup_step);
    }

    /// <summary>
    /// The page's character; a task bought while she is still being drawn waits for her, so that what the
    /// task does to her (and the guidance marks it sets) is never skipped. Null when the page has none.
    /// </summary>
    private static async Task<RoleBaseController?> CurrentCharacter()
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (RoleBaseController.instance is null && RoleAreaController.instance is { IsDestroyed: false }
            && waited.Elapsed.TotalSeconds < CharacterWaitSeconds)
            await MainThreadContext.Instance.NextFrame();
        if (RoleBaseController.instance is null && RoleAreaController.instance is not null)
            Log.Error("the chapter's character did not appear; the task is recorded without playing on her");
        return RoleBaseController.instance;
    }

    /// <summary>The task's own operation, played (not restored); with no character it is done at once.</summary>
    private static Task Play(RoleBaseController? role, TaskName task) => role is null ? Task.CompletedTask : task switch
    {
        TaskName.WashFace => role.WashFace(false),
        TaskName.WashHair => role.WashHair(false),
        TaskName.DoSqueezeAcne => role.DoSqueezeAcne(false),
        TaskName.DoEyeMask => role.DoEyeMask(false),
        TaskName.DoFaceMask => role.DoFaceMask(false),
        TaskName.DoFoundation => role.DoFoundation(false),
        TaskName.DoShaveArmpits => role.DoShaveArmpits(false),
        TaskName.DoShaveLegs => role.DoShaveLegs(false),
        TaskName.DryHair => role.DryHair(false),
        _ => Task.CompletedTask,
    };

    private static async Task Zoomed(RoleBaseController? role, TaskName task, bool withEffect)
    {
        role?.ZoomIn();
        await Play(role, task);
        if (withEffect) role?.roleEffectController?.ShowEffectByTaskName(task, false);
        BelviaController.TaskCloseCallback?.Invoke();
        role?.ZoomOut();
    }

    private static async Task Unzoomed(RoleBaseController? role, TaskName task)
    {
        await Play(role, task);
        role?.roleEffectController?.ShowEffectByTaskName(task, false);
        BelviaController.TaskCloseCallback?.Invoke();
    }

    private static void EndChapter()
    {
        Archive.BelviaArchive.ChapterCompleted += 1;
        Archive.BelviaArchive.ClearTaskSelected();
        BelviaController.OpenPlotScene();
    }

    private static void OpenOptions(RoleTask config)
    {
        if (TaskItemController.HasSelectionListener)
        {
            TaskItemController.RaiseShowSelection(config, false);
            return;
        }
        Log.Error($"task {config.taskName}: nothing opens its options; the first option stays");
        BelviaController.TaskCloseCallback?.Invoke();
    }
}
