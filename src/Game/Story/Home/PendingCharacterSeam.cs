using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Story.Home;

/// <summary>
/// TEMPORARY: the few calls the home page makes on the chapter's character and its areas, until the
/// character classes are merged into this branch. Delete this file then and call them directly
/// (RoleBaseController.instance, RoleEffectController, RoleAreaController.ShowReveal,
/// SelectionsAreaController.OnClosetSelectionClose, Chapter1JaneController.AfterFinishWashFace).
/// Without a character the defaults keep the loop going: operations complete at once, the reveal goes
/// straight to the task list, and a task or closet button with no option area returns the home buttons.
/// </summary>
public interface IPendingCharacter
{
    bool HasCharacter { get; }

    /// <summary>An option area listens for <see cref="Tasks.TaskItemController.OnShowSelection"/> and closet buttons.</summary>
    bool HasSelectionArea { get; }

    void ZoomIn();
    void ZoomOut();

    /// <summary>The task's own operation, played (not restored).</summary>
    Task PlayTask(TaskName task);

    void ShowEffectByTaskName(TaskName task, bool isGet);
    void ShowReveal();
}

/// <summary>TEMPORARY: where the home page finds the character until the character classes are merged.</summary>
public static class PendingCharacterSeam
{
    static PendingCharacterSeam() => StaticStateReset.Register(() =>
    {
        Current = new NoCharacter();
        AfterFinishWashFace = null;
        OnClosetSelectionClose = null;
    });

    public static IPendingCharacter Current { get; set; } = new NoCharacter();

    /// <summary>Stands for the first chapter's "face washed" event.</summary>
    public static event Action? AfterFinishWashFace;

    /// <summary>Stands for the option area's "closed in closet mode" event.</summary>
    public static event Action? OnClosetSelectionClose;

    public static void RaiseAfterFinishWashFace() => AfterFinishWashFace?.Invoke();

    public static void RaiseClosetSelectionClose() => OnClosetSelectionClose?.Invoke();

    private sealed class NoCharacter : IPendingCharacter
    {
        public bool HasCharacter => false;
        public bool HasSelectionArea => false;

        public void ZoomIn()
        {
        }

        public void ZoomOut()
        {
        }

        public Task PlayTask(TaskName task)
        {
            if (task != TaskName.WashFace) return Task.CompletedTask;
            // What the first chapter's character does when her face is washed.
            if (!Archive.GuidanceArchive.GetGuidanceStatus(Archive.GuidanceSteps.Step_1)) Archive.GuidanceArchive.SetGuidanceStatus(Archive.GuidanceSteps.Step_1);
            if (!Archive.GuidanceArchive.GetGuidanceStatus(Archive.GuidanceSteps.Step_2)) Archive.GuidanceArchive.SetGuidanceStatus(Archive.GuidanceSteps.Step_2);
            RaiseAfterFinishWashFace();
            return Task.CompletedTask;
        }

        public void ShowEffectByTaskName(TaskName task, bool isGet)
        {
        }

        public void ShowReveal()
        {
            Log.Info("no character on the page: the reveal goes straight to the task list");
            BelviaController.TaskCloseCallback?.Invoke();
            _ = Dialogs.BelviaDialogCanvasController.OpenBelviaDialogTasks();
        }
    }
}
