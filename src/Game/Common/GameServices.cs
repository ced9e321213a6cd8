using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Shop;

namespace SandSort.Game.Common;

/// <summary>
/// What the board needs from screens and services that live elsewhere (remote configuration, the
/// speed-up button, the extra-tube button). Each is a replaceable hook with a safe stand-alone default;
/// the owning component connects it when it starts.
/// </summary>
public static class GameServices
{
    /// <summary>Default of the remote extra-tube limit before the remote configuration is read.</summary>
    public const int DefaultMaxAddStackNum = 2;

    public const string DefaultSkin = "Skin0";

    static GameServices() => StaticStateReset.Register(Reset);

    /// <summary>The remote limit of extra tubes per level.</summary>
    public static Func<int> MaxAddStackNum = () => DefaultMaxAddStackNum;

    /// <summary>The skin whose tube template the boards use (the skin shop's selection).</summary>
    public static Func<string> SelectedSkin = SkinShopView.GetSelectGoods;

    /// <summary>Hides the board's speed-up button if it is shown (first tap on a tube in the ordinary mode).</summary>
    public static Action HideSpeedUpButton = () => { };

    /// <summary>Starts the extra-tube button's attention animation (no move left).</summary>
    public static Action StartAddStackTip = () => { };

    /// <summary>Restores every hook to its default (engine reset between runs and tests).</summary>
    public static void Reset()
    {
        MaxAddStackNum = () => DefaultMaxAddStackNum;
        SelectedSkin = SkinShopView.GetSelectGoods;
        HideSpeedUpButton = () => { };
        StartAddStackTip = () => { };
    }
}
