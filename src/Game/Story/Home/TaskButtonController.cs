using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Services.Toast;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The home page's task button: it opens the chapter's task list, or says more stories are coming once every
/// chapter is done. Its badge shows while the story has a chapter to play.
/// </summary>
public sealed class TaskButtonController : Component
{
    public GameObject? tipMark { get; set; }

    protected override void Awake() => BelviaArchive.OnPlotStatusChanged += ShowTip;

    protected override void OnEnable() => ShowTip();

    protected override void OnDestroy() => BelviaArchive.OnPlotStatusChanged -= ShowTip;

    public void OnBtnClick()
    {
        var secondTaskGuide = !Done(GuidanceSteps.Step_4) && Done(GuidanceSteps.Step_1) && Done(GuidanceSteps.Step_2) && Done(GuidanceSteps.Step_3);
        if (!Done(GuidanceSteps.Step_1)) LogAbout.LogEvent(CustomLog.custom_guide_click_task_1);
        if (secondTaskGuide) LogAbout.LogEvent(CustomLog.custom_guide_click_task_2);
        if (BelviaArchive.NoMorePlot || !HasTaskList()) ToastController.OnShow(BelviaLanguageSystem.GetTranslation("ComingSoon"));
        else _ = BelviaDialogCanvasController.OpenBelviaDialogTasks();
        if (secondTaskGuide) GuidanceArchive.SetGuidanceStatus(GuidanceSteps.Step_4);
    }

    /// <summary>The current chapter has a task list (a damaged archive or configuration may leave it without one).</summary>
    private static bool HasTaskList()
    {
        if (RoleTasksConfig.DicRoleTasksConfig.ContainsKey(BelviaArchive.ChapterCompleted)) return true;
        Log.Error($"task button: chapter {BelviaArchive.ChapterCompleted} has no task list");
        return false;
    }

    private static bool Done(GuidanceSteps step) => GuidanceArchive.GetGuidanceStatus(step);

    private void ShowTip() => tipMark?.SetActive(!BelviaArchive.NoMorePlot);
}
