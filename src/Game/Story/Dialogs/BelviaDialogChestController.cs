/*
 * Runs the chest reward as a chain in which each step starts the next: OnShown resets the dialog,
 * FlyChestIn moves the chest, OpenBox swaps it for the animated box, and ShowDiamonds reveals the
 * collect button. SetContent must have set the amount before that, as the canvas does when it
 * fills the dialog. OnCollectBtnClick then updates the archive, schedules one flight per diamond
 * and closes the dialog. The flights and the plot delay are scheduled on the canvas, not on the
 * closing dialog, and the last landing leads to the plot scene.
 */
using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Home;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The chapter chest: it flies from the task list's progress bar to the middle of the screen, bursts open
/// and shows the chapter's diamonds. Collecting ends the chapter, flies the diamonds into the counter and
/// opens the next plot scene.
/// </summary>
public sealed class BelviaDialogChestController : BelviaDialogsBase, IAmountContent
{
    public const float ArriveSeconds = 0.7f;
    public const float DiamondsSeconds = 0.5f;
    public const float ChestStartScale = 0.6f;
    /// <summary>
    /// Gap between the starts of two flights. With FlightSeconds at 1, three diamonds start at 0,
    /// 0.2 and 0.4 seconds and the last lands at about 1.4, so PlotDelay puts the plot scene at
    /// about 2.4.
    /// </summary>
    public const float FlightInterval = 0.2f;
    public const float FlightSeconds = 1f;
    public const float PlotDelay = 1f;
    public static readonly Vector3 DiamondsAt = new(0, 200, 0);

    /// <summary>How far the backdrop dims the home page: the chest stands out and Home still shows behind it.</summary>
    public const float BackdropAlpha = 0.86f;

    public Text? textTitle { get; set; }
    public Text? textCollect { get; set; }
    public Text? textDiamondAmount { get; set; }
    public Transform? chest { get; set; }
    public GameObject? collectBtn { get; set; }
    public Image? bg { get; set; }
    public Transform? diamondArea { get; set; }
    public ChestBox? box { get; set; }
    public int diamondAmount { get; private set; }

    /// <summary>The reward has been collected in this opening; a second tap does nothing.</summary>
    public bool collected { get; private set; }

    /// <summary>
    /// A negative amount becomes 0, so collecting can never take diamonds away: -5 pays nothing and
    /// starts no flight.
    /// </summary>
    public void SetContent(int amount)
    {
        diamondAmount = Math.Max(0, amount);
        if (textDiamondAmount is not null) textDiamondAmount.text = Helper.GetAmountWithMultipleSign(diamondAmount);
    }

    /// <summary>
    /// The canvas keeps one instance and shows it again, so whatever the last opening left visible,
    /// and the collected flag, must be reset here before the chest starts to fly.
    /// </summary>
    protected override void OnShown()
    {
        collected = false;
        DialogText.Story(textTitle, "ChestTitle");
        DialogText.Story(textCollect, "ChestCollect");
        box?.gameObject.SetActive(false);
        diamondArea?.gameObject.SetActive(false);
        collectBtn?.SetActive(false);
        textTitle?.transform.parent?.gameObject.SetActive(false);
        if (bg is not null) bg.color = bg.color.WithAlpha(0f);
        FlyChestIn();
        base.OnShown();
    }

    /// <summary>
    /// The chest starts at the task list's chest, or at the world origin when that list no longer
    /// exists. Sideways movement is linear while the vertical one uses InBack, which makes the path
    /// a curve. The target height is the box's own, so the box can take the chest's place on
    /// landing.
    /// </summary>
    private void FlyChestIn()
    {
        if (chest is null || box is null) return;
        chest.gameObject.SetActive(true);
        chest.position = BelviaDialogTasksController.GetChestPosition();
        chest.localScale = new Vector3(ChestStartScale, ChestStartScale, 1);
        if (bg is not null) bg.FadeTo(BackdropAlpha, ArriveSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(chest);
        chest.ScaleTo(1f, ArriveSeconds).SetUpdate(true).SetTarget(chest);
        chest.LocalMoveX(0f, ArriveSeconds).SetEase(Ease.Linear).SetUpdate(true).SetTarget(chest);
        chest.LocalMoveY(box.transform.localPosition.Y, ArriveSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(chest)
            .OnComplete(OpenBox);
    }

    private void OpenBox()
    {
        if (box is null || chest is null) return;
        box.gameObject.SetActive(true);
        chest.gameObject.SetActive(false);
        box.ResetAnimation();
        // The opening animation's end callback starts the idle one.
        box.Play(ChestBox.OpenAnimation, false, () => box.Play(ChestBox.IdleAnimation, true));
        SoundController.PlayClip(AudiosName.ObtainDiamonds, true);
        textTitle?.transform.parent?.gameObject.SetActive(true);
        ShowDiamonds();
    }

    private void ShowDiamonds()
    {
        if (diamondArea is null || chest is null) return;
        // OpenBox has already hidden the chest, but its transform still holds the landing place,
        // from which the diamonds grow.
        diamondArea.localPosition = chest.localPosition;
        diamondArea.localScale = Vector3.Zero;
        diamondArea.gameObject.SetActive(true);
        diamondArea.ScaleTo(1f, DiamondsSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(diamondArea);
        // The button appears only when this move ends, so a tap cannot come before the diamonds
        // have reached DiamondsAt, where the flights start.
        diamondArea.LocalMoveTo(DiamondsAt, DiamondsSeconds).SetUpdate(true).SetTarget(diamondArea)
            .OnComplete(() => collectBtn?.SetActive(true));
    }

    /// <summary>
    /// Ends the chapter and pays its diamonds. The whole reward is stored at once, before the flights, so
    /// quitting while they fly loses nothing; the counter's label counts up as each one lands.
    /// </summary>
    public void OnCollectBtnClick()
    {
        // Without this check a second tap while the dialog closes would pay the reward and count
        // the chapter again.
        if (collected) return;
        collected = true;
        diamondArea?.gameObject.SetActive(false);
        var from = diamondArea?.position ?? Vector3.Zero;
        var chapter = AllPlotConfigs.RoleChapterNumber;
        // The task list leaves the reveal unmarked when it ticks it, so the mark is set here. The
        // record is read first to carry its selection over into the new one.
        var reveal = BelviaArchive.GetTaskCompleted(chapter).FirstOrDefault(r => r.taskName == TaskName.Reveal);
        BelviaArchive.SetTaskCompleted(chapter, new TaskCompleted(TaskName.Reveal, reveal.selection, true));
        // The chapter ends here only if the reveal is its last task. Where story tasks such as
        // FirstDate follow it, the chapter stays open and the selection is kept.
        if (RoleTasksConfig.CurrentTasks is { Count: > 0 } tasks && tasks[^1].taskName == TaskName.Reveal)
        {
            BelviaArchive.ChapterCompleted += 1;
            BelviaArchive.ClearTaskSelected();
        }
        BelviaArchive.InPlot = true;
        var amount = diamondAmount;
        BelviaArchive.DiamondAmount += amount;
        // Takes the reward back off the counter, since the archive already holds it; each landing
        // then adds 1, so after all flights the two agree.
        DiamondsAmountController.SubAmount(amount);
        var canvas = BelviaDialogCanvasController.Instance;
        for (var i = 0; i < amount; i++)
        {
            var last = i == amount - 1;
            CustomTimer.Schedule(canvas, i * FlightInterval, () => FlyOneDiamond(canvas, from, last), ignoreTimeScale: true);
        }
        // With no diamonds there is no last landing to lead on, so the plot scene is scheduled
        // directly.
        if (amount == 0) AfterLastArrival(canvas);
        OnClose(true, false);
        BelviaDialogCanvasController.SetBlocker(true);
    }

    /// <summary>
    /// The counter's position is read when this diamond starts, not when the button was tapped;
    /// without a counter the target is the world origin.
    /// </summary>
    private static void FlyOneDiamond(BelviaDialogCanvasController canvas, Vector3 from, bool last)
    {
        var to = DiamondsAmountController.instance?.DiamondIconPosition ?? Vector3.Zero;
        MovementEffectController.ObjectMove(AllPlotConfigs.TemplateDiamond, from, to, canvas.transform, FlightSeconds, Ease.InOutCubic)
            .AppendCallback(() =>
            {
                DiamondsAmountController.IncAmount(1);
                if (last) AfterLastArrival(canvas);
            });
    }

    private static void AfterLastArrival(BelviaDialogCanvasController canvas) =>
        CustomTimer.Schedule(canvas, PlotDelay, () =>
        {
            // Subscribed before the scene is opened so that the change cannot be missed, and only
            // when a plot remains.
            if (BelviaController.CheckPlotRemain()) SceneManager.activeSceneChanged += HideBlockerOnce;
            BelviaController.OpenPlotScene();
        });

    /// <summary>
    /// Unsubscribes itself first; otherwise it would lower the blocker at every later scene change
    /// too.
    /// </summary>
    private static void HideBlockerOnce(Scene? previous, Scene next)
    {
        SceneManager.activeSceneChanged -= HideBlockerOnce;
        BelviaDialogCanvasController.SetBlocker(false);
    }
}
