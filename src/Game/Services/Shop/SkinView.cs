/*
 * Specialises the goods item for the skins page by supplying its starting name and its two event
 * names.
 */
namespace SandSort.Game.Services.Shop;

/// <summary>A tube skin of the skins page.</summary>
public sealed class SkinView : GoodItemView
{
    public SkinView() : base(ShopKind.Skins.FirstName)
    {
    }

    /// <summary>
    /// Null when the owner is another kind of page.
    /// </summary>
    public SkinShopView? skinShopView => Owner as SkinShopView;

    protected override string ObtainEvent => ShopEvents.ObtainSkin;
    protected override string UseEvent => ShopEvents.SkinUse;
}
