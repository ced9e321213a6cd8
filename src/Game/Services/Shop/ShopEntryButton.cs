using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Services.Shop;

/// <summary>
/// The home page's shop button "ShopBtn": a round pink button with the shop bag and a caption, in the
/// page's "ShopEntry" anchor when there is one, else at its own place on the left above the start button.
/// </summary>
public static class ShopEntryButton
{
    public const string AnchorName = "ShopEntry";
    public const string ButtonName = "ShopBtn";
    public static readonly Vector2 Size = new(190, 190);
    public static readonly Vector2 OwnPlace = new(-400, 800);

    public static Button Build(Transform page)
    {
        var anchor = page.Find(AnchorName);
        var go = anchor is not null
            ? UiBuild.Element(anchor, ButtonName, Size, Vector2.Zero)
            : UiBuild.Element(page, ButtonName, Size, OwnPlace, anchorY: 0f);
        if (anchor is null) go.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        var button = UiBuild.Button(go, "Button/Round", Palette.Pink, () => _ = ShopEntry.Open());
        go.GetComponent<Image>()!.color = Palette.Pink;
        UiBuild.Picture(UiBuild.Element(go.transform, "Icon", new Vector2(110, 110), new Vector2(0, 8)), "Icon/Shop", Color.White);
        var caption = UiBuild.Label(go.transform, "Text", Localization.LanguageSystem.Get("ShopTitle"), 46, Color.White, new Vector2(220, 64), new Vector2(0, -112));
        caption.outlineColor = Palette.Darken(Palette.Pink, 0.55f);
        caption.outlineWidth = 5;
        return button;
    }
}
