using SandSort.Engine;

namespace SandSort.Game.Services.Shop;

/// <summary>The skins page: the eight tube skins. A new selection shapes the next board built, not the one on screen.</summary>
public sealed class SkinShopView : GoodsShopView
{
    public override ShopKind Kind => ShopKind.Skins;

    /// <summary>The selected tube skin; "Skin0" without a file or a selection.</summary>
    public static string GetSelectGoods() => ShopStore.GetSelectGoods(ShopKind.Skins);

    public static void SetGoodsState(string goodName, string state) => ShopStore.SetGoodsState(ShopKind.Skins, goodName, state);

    public static BGShop LoadPlayerJsonStatic() => ShopStore.Load(ShopKind.Skins);

    public override void Show()
    {
        base.Show();
        Log.Info("skin shop " + dataPath);
    }
}
