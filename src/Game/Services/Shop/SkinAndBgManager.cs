namespace SandSort.Game.Services.Shop;

/// <summary>The shop files' loaders for code outside the shop.</summary>
public static class SkinAndBgManager
{
    public static BGShop LoadBgStatus() => ShopStore.Load(ShopKind.Backgrounds);

    public static BGShop LoadSkinStatus() => ShopStore.Load(ShopKind.Skins);
}
