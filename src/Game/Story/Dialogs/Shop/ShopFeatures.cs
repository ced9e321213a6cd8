using SandSort.Engine;
using SandSort.Game.Services.Shop;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The head of the shop dialog: every button below it runs the handler named like the button ("Theme",
/// "Skin" switch tabs); a button with no such handler does nothing. <see cref="colors"/> tints the idle
/// (0) and the active (1) tab.
/// </summary>
public sealed class ShopFeatures : Component
{
    public DialogShopViewController? dialogShopViewController { get; set; }
    public Color[] colors { get; set; } = [Color.FromHex("#E6DDFB"), Color.FromHex("#FF7EB6")];
    public Dictionary<string, Button> btnDic { get; } = new();

    protected override void Awake()
    {
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            var name = button.gameObject.name;
            btnDic[name] = button;
            var handler = HandlerOf(name);
            if (handler is not null) button.onClick.AddListener(handler);
        }
    }

    private Action? HandlerOf(string buttonName) => buttonName switch
    {
        "Theme" => () => dialogShopViewController?.ExchangeShop(ShopType.ThemeShop),
        "Skin" => () => dialogShopViewController?.ExchangeShop(ShopType.SkinShop),
        _ => null,
    };
}
