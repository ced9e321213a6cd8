using System.Globalization;
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Archive;

namespace SandSort.Game.Story.Home;

/// <summary>
/// The home page's diamond counter. It shows the archive's amount when shown and after every change of it;
/// while won diamonds fly in, the label is moved down and up by hand and catches up with the archive.
/// </summary>
public sealed class DiamondsAmountController : Component
{
    static DiamondsAmountController() => StaticStateReset.Register(() => instance = null);

    public static DiamondsAmountController? instance { get; private set; }

    /// <summary>Where flying diamonds go.</summary>
    public Transform? diamondIcon { get; set; }

    public Text? textDiamondsAmount { get; set; }

    /// <summary>World position of the diamond icon.</summary>
    public Vector3 DiamondIconPosition => (diamondIcon ?? transform).position;

    protected override void Awake()
    {
        if (instance is not { IsDestroyed: false }) instance = this;
        BelviaArchive.OnDiamondDataUpdate += ShowStoredAmount;
    }

    protected override void OnEnable() => ShowStoredAmount();

    protected override void OnDestroy()
    {
        BelviaArchive.OnDiamondDataUpdate -= ShowStoredAmount;
        if (instance == this) instance = null;
    }

    /// <summary>Shows <paramref name="n"/> fewer diamonds on the label; the archive is not touched.</summary>
    public static void SubAmount(int n) => instance?.ShowAmount(instance.LabelAmount - n);

    /// <summary>Shows <paramref name="n"/> more diamonds on the label; the archive is not touched.</summary>
    public static void IncAmount(int n) => instance?.ShowAmount(instance.LabelAmount + n);

    /// <summary>Developer builds: one more diamond.</summary>
    public void TestIncDiamond()
    {
        if (IsDevelopmentBuild) BelviaArchive.DiamondAmount += 1;
    }

    /// <summary>Developer builds: one diamond less, while there is one.</summary>
    public void TestDecDiamond()
    {
        if (IsDevelopmentBuild && BelviaArchive.DiamondAmount > 0) BelviaArchive.DiamondAmount -= 1;
    }

    private static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    private int LabelAmount =>
        int.TryParse(textDiamondsAmount?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : BelviaArchive.DiamondAmount;

    private void ShowStoredAmount() => ShowAmount(BelviaArchive.DiamondAmount);

    private void ShowAmount(int amount)
    {
        if (textDiamondsAmount is not null) textDiamondsAmount.text = Math.Max(0, amount).ToString(CultureInfo.InvariantCulture);
    }
}
