using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home.Tasks;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The current chapter's task list: the title, the progress bar with the chest at its end, and at most two
/// task rows. Bought tasks show their check mark once; when it has played, the rows below slide up and the
/// list refills. After the reveal's check mark the chest opens and the list closes.
/// </summary>
public sealed class BelviaDialogTasksController : BelviaDialogsBase
{
    public const float ProgressSeconds = 0.5f;
    public const float SlideSeconds = 0.25f;

    static BelviaDialogTasksController() => StaticStateReset.Register(() => instance = null);

    public static BelviaDialogTasksController? instance { get; private set; }

    /// <summary>The dialog's own input blocker, up while a purchase or a check mark plays.</summary>
    public GameObject? blocker { get; set; }

    public Text? textPercent { get; set; }
    public Text? textTitle { get; set; }
    public Image? progressBar { get; set; }
    public Transform? chestPosition { get; set; }
    public List<TaskItemController> taskItemControllers { get; } = new();

    /// <summary>The faint second row shown while the list holds one task.</summary>
    public Text? nextHint { get; set; }
    public List<Vector2> itemPositions { get; } = new();

    private int _tipsPlaying;
    private bool _openingPlays;

    /// <summary>World position of the chest on the progress bar, where the chest dialog's chest starts.</summary>
    public static Vector3 GetChestPosition() =>
        instance is { IsDestroyed: false } live && live.chestPosition is { } chest ? chest.position : Vector3.Zero;

    protected override void Awake()
    {
        instance = this;
        foreach (var row in taskItemControllers) itemPositions.Add(row.gameObject.rectTransform!.anchoredPosition);
        TaskItemController.OnTaskClick += ShowBlocker;
        TaskItemController.OnTipStart += ShowBlocker;
        TaskItemController.OnTipEnd += OnTipEnd;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        TaskItemController.OnTaskClick -= ShowBlocker;
        TaskItemController.OnTipStart -= ShowBlocker;
        TaskItemController.OnTipEnd -= OnTipEnd;
        if (instance == this) instance = null;
    }

    protected override void OnShown()
    {
        var records = Records;
        ShowFill(TaskListPlan.Fill(RoleTasksConfig.CurrentTasks, records, false));
        var revealDone = TaskListPlan.RevealJustDone(RoleTasksConfig.CurrentTasks, records);
        DialogText.Story(textTitle, revealDone ? "NewStory" : RoleTasksConfig.CurrentChapterTitleKey);
        ShowChestOpened(revealDone);
        blocker?.SetActive(false);
        _tipsPlaying = 0;
        _openingPlays = true;
        AddOnOpenedCallback(() => _openingPlays = false);
        InitItems();
        base.OnShown();
    }

    /// <summary>Once the reveal has paid out, the bar ends in the chest standing open.</summary>
    private void ShowChestOpened(bool opened)
    {
        if (chestPosition?.gameObject.GetComponent<Image>() is { } chest) chest.sprite = Art.ArtKit.Get(opened ? "Icon/ChestOpen" : "Icon/Chest");
    }

    public static float GetProgressBarFillAmount(int marked, bool lr) => TaskListPlan.Fill(RoleTasksConfig.CurrentTasks, Records, marked, lr);

    /// <summary>Fills the rows from the archive; bought tasks not yet ticked are marked now and tick once the dialog is up.</summary>
    public void InitItems()
    {
        var chapter = AllPlotConfigs.RoleChapterNumber;
        var records = BelviaArchive.GetTaskCompleted(chapter);
        foreach (var row in taskItemControllers) row.InitStatus(false);
        var plan = TaskListPlan.Rows(RoleTasksConfig.CurrentTasks, BelviaArchive.TaskSelected, records);
        for (var r = 0; r < plan.Count && r < taskItemControllers.Count; r++)
        {
            var (task, index, needMark) = plan[r];
            var row = taskItemControllers[r];
            if (needMark) TickWhenUp(row, task.taskName, chapter, records);
            row.SetType(task, index, needMark);
            row.InitStatus(true);
        }
        ShowNextHint(plan.Count == 1 ? plan[0].task.taskName : null);
    }

    private void ShowNextHint(TaskName? onlyTask)
    {
        if (nextHint?.transform.parent is not { } holder) return;
        var key = onlyTask is { } task ? TaskListPlan.NextHintKey(RoleTasksConfig.CurrentTasks, task) : null;
        holder.gameObject.SetActive(key is not null);
        if (key is not null) DialogText.Story(nextHint, key);
    }

    public void ProgressBarInc()
    {
        if (progressBar is null) return;
        var target = GetProgressBarFillAmount(Records.Count(r => r.marked), true);
        var bar = progressBar;
        Tweens.To(() => bar.fillAmount, ShowFill, target, ProgressSeconds).SetUpdate(true).SetTarget(bar);
    }

    public void OnCloseBtnClick() => OnClose(true, false);

    private static List<TaskCompleted> Records => BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber);

    private void TickWhenUp(TaskItemController row, TaskName task, int chapter, List<TaskCompleted> records)
    {
        if (task != TaskName.Reveal)
        {
            var selection = records.FirstOrDefault(r => r.taskName == task).selection;
            BelviaArchive.SetTaskCompleted(chapter, new TaskCompleted(task, selection, true));
        }
        _tipsPlaying++;
        void Tick()
        {
            row.DoTip();
            ProgressBarInc();
        }
        if (_openingPlays) AddOnOpenedCallback(Tick);
        else Tick();
    }

    private void ShowFill(float fill)
    {
        if (progressBar is not null) progressBar.fillAmount = fill;
        if (textPercent is not null) textPercent.text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)MathF.Ceiling(fill * 100f - 0.001f));
    }

    private void ShowBlocker() => blocker?.SetActive(true);

    private void OnTipEnd(TaskItemController ticked, TaskName task)
    {
        if (!IsShown) return;
        if (--_tipsPlaying > 0) return;
        _tipsPlaying = 0;
        var at = taskItemControllers.IndexOf(ticked);
        var sliding = at < 0 ? [] : taskItemControllers.Skip(at + 1).Where(r => r.gameObject.activeSelf).ToList();
        if (sliding.Count == 0)
        {
            Refresh(sliding);
            blocker?.SetActive(false);
            return;
        }
        for (var i = 0; i < sliding.Count; i++)
        {
            var row = sliding[i];
            var into = itemPositions[taskItemControllers.IndexOf(row) - 1];
            var tween = row.gameObject.rectTransform!.AnchorPosTo(into, SlideSeconds).SetUpdate(true).SetTarget(row.transform);
            if (i == sliding.Count - 1) tween.OnComplete(() => Refresh(sliding));
        }
        blocker?.SetActive(false);
    }

    /// <summary>Puts every row back in its place and fills the list again, or opens the chest after the reveal.</summary>
    private void Refresh(List<TaskItemController> slid)
    {
        var slidTasks = slid.Select(r => r.taskConfig?.taskName).ToHashSet();
        for (var i = 0; i < taskItemControllers.Count; i++)
        {
            var row = taskItemControllers[i];
            row.gameObject.rectTransform!.anchoredPosition = itemPositions[i];
            if (row.canvasGroup is not null) row.canvasGroup.alpha = 1f;
            row.transform.localScale = Vector3.One;
            row.InitStatus(false);
        }
        if (TaskListPlan.LastIsReveal(Records))
        {
            _ = BelviaDialogCanvasController.OpenBelviaDialogChest(RoleTasksConfig.CurrentRewardDiamondAmount);
            OnClose(true, false);
            return;
        }
        InitItems();
        foreach (var row in taskItemControllers.Where(r => r.gameObject.activeSelf && !slidTasks.Contains(r.taskConfig?.taskName)))
        {
            row.transform.localScale = Vector3.Zero;
            row.transform.ScaleTo(1f, SlideSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(row.transform);
        }
    }
}
