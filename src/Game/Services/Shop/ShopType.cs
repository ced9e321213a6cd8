namespace SandSort.Game.Services.Shop;

/// <summary>The two tabs of the shop: themes (backgrounds) and tube skins.</summary>
public enum ShopType
{
    ThemeShop = 0,
    SkinShop = 1,
}
