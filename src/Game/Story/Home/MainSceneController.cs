using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Dialogs;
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

    protected override void Start() => FlyInSavedDiamonds();

    private void FlyInSavedDiamonds()
    {
        var saved = diamondAmountSaved;
        if (saved <= 0) return;
        DiamondsAmountController.SubAmount(saved);
        Log.Info($"获得钻石，数量：{saved}");
        BelviaDialogCanvasController.SetBlocker(true);
        diamondAmountSaved = 0;
        for (var i = 0; i < saved; i++)
        {
            var last = i == saved - 1;
            CustomTimer.Schedule(this, FlyInDelay + i * FlyInInterval, () => FlyOneDiamond(last), ignoreTimeScale: true);
        }
    }

    private static void FlyOneDiamond(bool last)
    {
        var target = DiamondsAmountController.instance?.DiamondIconPosition ?? Vector3.Zero;
        MovementEffectController
            .ObjectMove(AllPlotConfigs.TemplateDiamond, Vector3.Zero, target, BelviaDialogCanvasController.CanvasTr, FlightSeconds, Ease.InOutCubic)
            .AppendCallback(() => Arrive(last));
    }

    private static void Arrive(bool last)
    {
        DiamondsAmountController.IncAmount(1);
        if (last) BelviaDialogCanvasController.SetBlocker(false);
    }
}
