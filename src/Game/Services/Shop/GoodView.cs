/*
 * Binds the shared shop item to the backgrounds kind, handing its base "BG0" and the theme event
 * names.
 */
namespace SandSort.Game.Services.Shop;

/// <summary>A background of the themes page.</summary>
public sealed class GoodView : GoodItemView
{
    public GoodView() : base(ShopKind.Backgrounds.FirstName)
    {
    }

    /// <summary>
    /// Null unless the owner is a themes page.
    /// </summary>
    public ShopView? shopView => Owner as ShopView;

    protected override string ObtainEvent => ShopEvents.ObtainTheme;
    protected override string UseEvent => ShopEvents.ThemeUse;
}
