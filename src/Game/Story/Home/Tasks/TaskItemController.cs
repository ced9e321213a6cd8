/*
 * Carries a task row from being filled, through its purchase, to its check-mark animation. SetType
 * resets the row and starts the icon load and, in the first chapter, the guidance; both finish
 * later and compare a fill version before touching the row. A tap runs OnTaskBtnClick,
 * FlyOneDiamond, PaidInFull and Buy in that order, linked by timers and flight callbacks, with the
 * task handed along as an argument. Buy passes it to TaskPerformer, which comes back through
 * RaiseShowSelection for tasks with options. DoTip stands apart from buying and reports through
 * the static tip events.
 */
using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Guidance;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Assets;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Home.Tasks;

/// <summary>
/// One row of the task list: the task's icon, description and price with the buy button, or its check
/// mark once bought. Buying flies the price in diamonds out of the counter into the button; the archive
/// changes only after the last one has arrived, and then the bought task plays on the character.
/// </summary>
public sealed class TaskItemController : Component
{
    /// <summary>
    /// Gap between two departures. With a cost of 3 the diamonds leave at 0, 0.2 and 0.4 s, the
    /// last lands at 0.9 s, and Buy runs after SettleSeconds, at about 1.3 s.
    /// </summary>
    public const float FlightInterval = 0.2f;
    public const float FlightSeconds = 0.5f;
    public const float SettleSeconds = 0.4f;
    public const float GuidedScale = 0.86f;
    public const float HairGuidanceDelay = 0.25f;

    /// <summary>
    /// Static events outlive the rows and the scene, so a reset must drop their subscribers or old
    /// listeners would still be called.
    /// </summary>
    static TaskItemController() => StaticStateReset.Register(() =>
    {
        OnShowSelection = null;
        OnTipStart = null;
        OnTipEnd = null;
        OnTaskClick = null;
    });

    /// <summary>Open the option area for a task (closet mode when true).</summary>
    public static event Action<RoleTask, bool>? OnShowSelection;

    public static event Action? OnTipStart;
    /// <summary>
    /// Carries the task as it was when DoTip began, or TaskName.None for a row that was never
    /// filled.
    /// </summary>
    public static event Action<TaskItemController, TaskName>? OnTipEnd;

    /// <summary>A purchase has started.</summary>
    public static event Action? OnTaskClick;

    public CanvasGroup? canvasGroup { get; set; }
    public Image? taskIcon { get; set; }
    public Text? taskDesc { get; set; }
    public Text? textCostAmount { get; set; }
    public Button? taskBtn { get; set; }
    public Image? mark { get; set; }
    public DiamondBurst? lightEffect { get; set; }

    public RoleTask? taskConfig { get; private set; }
    public int index { get; private set; }
    public bool showHairGuidance { get; private set; }

    /// <summary>A purchase of this row is flying; further taps are ignored.</summary>
    public bool IsBuying { get; private set; }

    /// <summary>
    /// Goes up by one at each SetType. Delayed work keeps the number it started with and gives up
    /// on the row when the two differ.
    /// </summary>
    private int _fillVersion;

    /// <summary>Whether someone opens the option area for bought tasks.</summary>
    public static bool HasSelectionListener => OnShowSelection is not null;

    /// <summary>
    /// An event can only be invoked inside its declaring type, so TaskPerformer raises it through
    /// this method.
    /// </summary>
    public static void RaiseShowSelection(RoleTask task, bool closet) => OnShowSelection?.Invoke(task, closet);

    public void InitStatus(bool show)
    {
        gameObject.SetActive(show);
        if (show) lightEffect?.Hide();
    }

    /// <summary>Fills the row with <paramref name="config"/>, the task at <paramref name="taskIndex"/> of the chapter.</summary>
    public void SetType(RoleTask config, int taskIndex, bool needMark)
    {
        // Taken before anything else changes, so an icon or guidance still pending from the
        // previous fill no longer matches.
        var version = ++_fillVersion;
        if (taskDesc is not null) taskDesc.text = "";
        if (textCostAmount is not null) textCostAmount.text = "";
        // Scale zero hides the previous task's picture until LoadIcon has set the new one.
        if (taskIcon is not null) taskIcon.transform.localScale = Vector3.Zero;
        taskConfig = config;
        index = taskIndex;
        IsBuying = false;
        showHairGuidance = false;
        // Without a description the row still works: it shows the task's enum name as its text,
        // and the null key makes LoadIcon return with the icon hidden.
        AllPlotConfigs.tasksStaticConfigs.TryGetValue(config.taskName, out var description);
        if (description is null) Log.Error($"task list: the task {config.taskName} has no description");
        _ = LoadIcon(description?.taskIconRef, version);
        if (taskDesc is not null) taskDesc.text = BelviaLanguageSystem.TranslateOrKeep(description?.descGlobal ?? config.taskName.ToString());
        if (textCostAmount is not null) textCostAmount.text = config.cost.ToString(CultureInfo.InvariantCulture);
        taskBtn?.gameObject.SetActive(!needMark);
        // The mark stays hidden even for a bought task, which only loses its buy button here;
        // DoTip is what brings the mark in.
        mark?.gameObject.SetActive(false);
        if (AllPlotConfigs.RoleChapterNumber == 0 && !needMark) ShowFirstChapterGuidance(config.taskName);
    }

    private async Task LoadIcon(string? key, int version)
    {
        if (string.IsNullOrEmpty(key) || taskIcon is null) return;
        StoryAssetCatalogue.EnsureSprite(key);
        // SetType discards the returned task, so a failed load has to be reported here. The icon
        // then stays at scale zero while the rest of the row remains usable.
        try
        {
            var sprite = await AssetLoader.LoadAsync<Sprite>(key);
            // The row may have been refilled or destroyed during the await; without this check a
            // slow load could put an earlier task's icon on the current one.
            if (version != _fillVersion || IsDestroyed) return;
            taskIcon.sprite = sprite;
            taskIcon.transform.localScale = Vector3.One;
        }
        catch (Exception e)
        {
            Log.Error($"task list: the icon '{key}' could not be loaded ({e.Message})");
        }
    }

    /// <summary>
    /// Picks the guidance for the two guided tasks, each only while its step is unmarked. Step_2 is
    /// not marked by showing it, so refilling the row shows it again until the step is marked
    /// elsewhere; Step_5 is marked as soon as it appears.
    /// </summary>
    private void ShowFirstChapterGuidance(TaskName task)
    {
        if (task == TaskName.WashFace && !GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_2))
            GuideAfter(BelviaDialogsBase.ScaleDuration, GuidanceSteps.Step_2, markAtOnce: false);
        else if (task == TaskName.ChangeHair && !GuidanceArchive.GetGuidanceStatus(GuidanceSteps.Step_5))
        {
            showHairGuidance = true;
            GuideAfter(BelviaDialogsBase.ScaleDuration + HairGuidanceDelay, GuidanceSteps.Step_5, markAtOnce: true);
        }
    }

    /// <summary>
    /// Blocks input for the delay, which covers the dialog's scaling, then points the guidance at
    /// the buy button.
    /// </summary>
    private void GuideAfter(float delay, GuidanceSteps step, bool markAtOnce)
    {
        BelviaDialogCanvasController.SetBlocker(true);
        var version = _fillVersion;
        CustomTimer.Schedule(this, delay, () =>
        {
            // Released before the checks below, because returning early with the blocker still on
            // would leave the page without input.
            BelviaDialogCanvasController.SetBlocker(false);
            if (version != _fillVersion || taskBtn is null || !gameObject.activeInHierarchy) return;
            GuidanceCanvasController.ShowGuidance(taskBtn.gameObject, step, GuidedScale, GuidanceTextSide.Below);
            if (markAtOnce) GuidanceArchive.SetGuidanceStatus(step);
        }, ignoreTimeScale: true);
    }

    /// <summary>The check mark drops in, bounces, and the row fades out.</summary>
    public void DoTip()
    {
        OnTipStart?.Invoke();
        // Captured now, so OnTipEnd names the task this animation was started for even if the row
        // is refilled meanwhile.
        var task = taskConfig?.taskName ?? TaskName.None;
        // With nothing to animate the end is still reported, at once, so a listener waiting for
        // OnTipEnd is not left hanging.
        if (mark is null || canvasGroup is null)
        {
            OnTipEnd?.Invoke(this, task);
            return;
        }
        var m = mark.transform;
        // Starts at four times its size and inactive; the sequence makes it transparent before
        // activating it, so it does not flash up large. The steps add up to 0.01 + 0.3 + 0.5 + 0.3
        // = 1.11 s, since the first scaling runs alongside the fade-in.
        m.localScale = new Vector3(4, 4, 1);
        mark.gameObject.SetActive(false);
        var group = canvasGroup;
        Tweens.Sequence()
            .Append(mark.FadeTo(0f, 0.01f))
            .AppendCallback(() => mark.gameObject.SetActive(true))
            .Append(mark.FadeTo(1f, 0.3f).SetEase(Ease.InQuint))
            .Join(m.ScaleTo(1f, 0.3f).SetEase(Ease.InQuint))
            .Append(m.ScaleTo(1.5f, 0.5f).SetEase(Ease.OutBounce))
            .Append(group.FadeTo(0f, 0.3f))
            .AppendCallback(() => OnTipEnd?.Invoke(this, task))
            .SetUpdate(true)
            .SetTarget(transform);
    }

    public void OnTaskBtnClick()
    {
        // An unfilled row has nothing to sell, and IsBuying keeps a second tap from sending the
        // price twice.
        if (taskConfig is not { } task || IsBuying) return;
        if (showHairGuidance)
        {
            showHairGuidance = false;
            LogAbout.LogEvent(CustomLog.custom_guide_click_style_hair);
        }
        Log.Info($"{task.taskName}   {index}");
        if (BelviaArchive.DiamondAmount < task.cost)
        {
            LogAbout.LogEvent(CustomLog.custom_out_of_diamond);
            // The diamond dialog is opened from the close callback, after the list has gone.
            // OnTaskClick is not raised on this path.
            BelviaDialogCanvasController.CloseDialog(BelviaDialogsName.BelviaDialogTasks,
                () => _ = BelviaDialogCanvasController.OpenBelviaDialogDiamondLess());
            return;
        }
        IsBuying = true;
        OnTaskClick?.Invoke();
        for (var i = 0; i < task.cost; i++)
        {
            // All flights last equally long, so the diamond that leaves last also lands last and
            // can stand for the whole payment.
            var last = i == task.cost - 1;
            CustomTimer.Schedule(this, i * FlightInterval, () => FlyOneDiamond(task, last), ignoreTimeScale: true);
        }
    }

    private void FlyOneDiamond(RoleTask task, bool last)
    {
        // With no counter on the page the diamonds start from the row itself; a missing button
        // likewise makes the row the target.
        var from = DiamondsAmountController.instance?.DiamondIconPosition ?? transform.position;
        var to = (taskBtn ? taskBtn!.transform : transform).position;
        // The counter drops at departure, one per diamond, while the archive's amount stays as it
        // is until Buy.
        DiamondsAmountController.SubAmount(1);
        MovementEffectController
            .ObjectMove(AllPlotConfigs.TemplateDiamond, from, to, BelviaDialogCanvasController.CanvasTr, FlightSeconds, Ease.InSine)
            .AppendCallback(() =>
            {
                if (last) PaidInFull(task);
            });
    }

    private void PaidInFull(RoleTask task)
    {
        // Blocks input while the burst plays, so nothing can be tapped between the full payment
        // and its recording; Buy lifts the block.
        BelviaDialogCanvasController.SetBlocker(true);
        lightEffect?.Play();
        CustomTimer.Schedule(this, SettleSeconds, () => Buy(task));
    }

    /// <summary>
    /// Records the task and takes the whole price off the archive in one go, before the list
    /// closes. The task is performed only from the close callback, so it plays with the dialog out
    /// of the way.
    /// </summary>
    private void Buy(RoleTask task)
    {
        BelviaDialogCanvasController.SetBlocker(false);
        BelviaArchive.SelectTask(task.taskName);
        BelviaArchive.DiamondAmount -= task.cost;
        IsBuying = false;
        BelviaDialogCanvasController.CloseDialog(BelviaDialogsName.BelviaDialogTasks, () => _ = TaskPerformer.Perform(task));
    }
}
