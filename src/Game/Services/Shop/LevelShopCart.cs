using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// The level scene's way into the shop: the cart button "ButtonCart" at the top right of "Canvas 0", and the
/// shop's place "BGShopView" in "Canvas 2"; and the hidden level reward panel. A tap saves the moves (the level may be left from the shop) and
/// opens the shop dialog.
/// </summary>
public static class LevelShopCart
{
    public const string ButtonName = "ButtonCart";
    public static readonly Vector2 Size = new(150, 150);
    public static readonly Vector2 Place = new(455, -150);

    public static void Build(Transform canvas, Transform overlayCanvas, MainController2 controller)
    {
        _ = GameObject.CreateUi(MainController2.ShopViewName, overlayCanvas);
        SkinGetTemplate.Build();
        var go = UiBuild.Element(canvas, ButtonName, Size, Place, anchorY: 1f);
        go.AddComponent<UIAdapter>();
        UiBuild.Button(go, "Button/Round", Palette.Pink, () => Open(controller));
        go.GetComponent<Image>()!.color = Palette.Pink;
        UiBuild.Picture(UiBuild.Element(go.transform, "Icon", new Vector2(88, 88), new Vector2(0, 6)), "Icon/Shop", Color.White);
    }

    private static void Open(MainController2 controller)
    {
        if (controller) controller.CartShow();
        _ = ShopEntry.Open();
    }
}
