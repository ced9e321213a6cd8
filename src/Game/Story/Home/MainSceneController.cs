using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Home.Tasks;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The home scene's controller. Diamonds won in levels are already in the archive; on entering the home
/// scene the counter first shows the amount before the reward, then the won diamonds fly in one by one
/// and the counter goes up by one at each arrival. Input is blocked until the last one has arrived.
/// </summary>
public sealed class MainSceneController : Component
{
    public const float FlyInDelay = 1.5f;
    public const float FlyInInterval = 0.2f;
    public const float FlightSeconds = 1f;

    static MainSceneController() => StaticStateReset.Register(() => diamondAmountSaved = 0);

    /// <summary>Diamonds won since the home scene last showed them.</summary>
    public static int diamondAmountSaved { get; private set; }

    /// <summary>Remembers diamonds just added to the archive, for the next home scene to fly in.</summary>
    public static void GetDiamond(int amount) => diamondAmountSaved += amount;

    /// <summary>The home scene's button layer, hidden while a task plays or the closet is open.</summary>
    public GameObject? gameCanvas { get; set; }

    protected override void Start()
    {
        BelviaController.SetOnTaskSelectCallback(HideButtons);
        BelviaController.SetOnClosetShowCallback(HideButtons);
        BelviaController.SetOnTaskCloseCallback(ShowButtons);
        BelviaController.SetOnClosetHideCallback(ShowButtons);
        if (!FlyInSavedDiamonds()) AfterOneFrame();
    }

    /// <summary>The callbacks belong to this page: once it is gone, tasks and the closet have no buttons to hide.</summary>
    protected override void OnDestroy()
    {
        BelviaController.SetOnTaskSelectCallback(null);
        BelviaController.SetOnClosetShowCallback(null);
        BelviaController.SetOnTaskCloseCallback(null);
        BelviaController.SetOnClosetHideCallback(null);
    }

    private void HideButtons() => gameCanvas?.SetActive(false);

    private void ShowButtons() => gameCanvas?.SetActive(true);

    private void AfterOneFrame() => Timers.AfterFrames(1, OpenTasksAfterReveal, this);

    /// <summary>The chapter's reveal has just been performed and only its closing story task is left: the list opens by itself.</summary>
    private static void OpenTasksAfterReveal()
    {
        if (BelviaArchive.ChapterCompleted >= AllPlotConfigs.ChapterCount || !RoleTasksConfig.DicRoleTasksConfig.ContainsKey(BelviaArchive.ChapterCompleted)) return;
        var records = BelviaArchive.GetTaskCompleted(AllPlotConfigs.RoleChapterNumber);
        if (TaskListPlan.RevealJustDone(RoleTasksConfig.CurrentTasks, records)) _ = BelviaDialogCanvasController.OpenBelviaDialogTasks();
    }

    private bool FlyInSavedDiamonds()
    {
        var saved = diamondAmountSaved;
        if (saved <= 0) return false;
        DiamondsAmountController.SubAmount(saved);
        Log.Info($"获得钻石，数量：{saved}");
        BelviaDialogCanvasController.SetBlocker(true);
        diamondAmountSaved = 0;
        for (var i = 0; i < saved; i++)
        {
            var last = i == saved - 1;
            CustomTimer.Schedule(this, FlyInDelay + i * FlyInInterval, () => FlyOneDiamond(last), ignoreTimeScale: true);
        }
        return true;
    }

    private void FlyOneDiamond(bool last)
    {
        var target = DiamondsAmountController.instance?.DiamondIconPosition ?? Vector3.Zero;
        MovementEffectController
            .ObjectMove(AllPlotConfigs.TemplateDiamond, Vector3.Zero, target, BelviaDialogCanvasController.CanvasTr, FlightSeconds, Ease.InOutCubic)
            .AppendCallback(() => Arrive(last));
    }

    private void Arrive(bool last)
    {
        DiamondsAmountController.IncAmount(1);
        if (!last) return;
        BelviaDialogCanvasController.SetBlocker(false);
        if (this) AfterOneFrame();
    }
}
