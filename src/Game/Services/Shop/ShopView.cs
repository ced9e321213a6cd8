namespace SandSort.Game.Services.Shop;

/// <summary>
/// The themes page: the eight backgrounds. Closing it puts the selected background on the board at once; away
/// from a board (on the home page) the shared background behind the scene takes it.
/// </summary>
public sealed class ShopView : GoodsShopView
{
    public override ShopKind Kind => ShopKind.Backgrounds;

    /// <summary>The selected background; "BG0" without a file or a selection.</summary>
    public static string GetSelectGoods() => ShopStore.GetSelectGoods(ShopKind.Backgrounds);

    public static void SetGoodsState(string goodName, string state) => ShopStore.SetGoodsState(ShopKind.Backgrounds, goodName, state);

    public static BGShop LoadPlayerJsonStaic() => ShopStore.Load(ShopKind.Backgrounds);

    public override void CloseShop()
    {
        if (BGManager.Instance is { IsDestroyed: false } board) board.ExchangeBG();
        else Modes.Flow.GameMaster.instance?.ExchangeSprite(BackgroundPictures.Load(GetSelectGoods()));
        base.CloseShop();
    }
}
