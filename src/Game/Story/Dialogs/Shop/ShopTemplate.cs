/*
 * Builds the object tree of the shop dialog through the Build callback that Create hands to the
 * template. Build puts the controller on the root first, because the tab header and the close
 * button are both given that controller, then makes the card and hangs everything else under it.
 * Page is one generic routine run twice, with its own view type, card type and picture function
 * for themes and for skins. Both pages lie in the same place and start inactive, so showing one is
 * left to code that runs later.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Shop;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The shop dialog: the card "ShopBody" with its head (ribbon title, the two tabs "Selections/Theme" and
/// "Selections/Skin"), a close button, and the two pages of eight cards, themes and skins, four to a row.
/// </summary>
internal static class ShopTemplate
{
    public const string ThemePageName = "ThemeShop";
    public const string SkinPageName = "SkinShop";
    public const string CloseName = "CloseBtn";
    public static readonly Vector2 BodySize = new(1060, 1480);
    public static readonly Vector2 TabSize = new(400, 120);
    public const float PageY = -90f;

    /// <summary>
    /// The name is taken from the enum member, so it equals the ToString key that
    /// BelviaDialogTemplates.Register uses, and renaming the member changes both together.
    /// </summary>
    public static Template Create() => new(nameof(BelviaDialogsName.DialogShopView), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogShopViewController>(root);
        var body = DialogParts.Element(DialogShopViewController.BodyName, root.transform, new Vector2(0, -20), BodySize);
        var card = body.gameObject.AddComponent<Image>();
        card.sprite = ArtKit.Get("Panel/Dialog");
        card.type = ImageType.Sliced;
        Head(body, dialog);
        CloseButton(body, dialog);
        Page<ShopView, GoodView>(body, ThemePageName, ShopCardTemplate.ThemePicture);
        Page<SkinShopView, SkinView>(body, SkinPageName, ShopCardTemplate.SkinPicture);
    }

    private static void Head(RectTransform body, DialogShopViewController dialog)
    {
        // Head and card share their top edge: the centre is at 1480 / 2 - 200 = 540, and half of
        // the 400 height brings it to 740. The ribbon, centred at 540 + 192 = 732 and 190 high,
        // reaches 827 and so stands 87 above the card.
        var head = DialogParts.Element("Head", body, new Vector2(0, BodySize.Y / 2 - 200), new Vector2(BodySize.X, 400));
        var ribbon = DialogParts.Element("Ribbon", head, new Vector2(0, 192), new Vector2(760, 190));
        var band = ribbon.gameObject.AddComponent<Image>();
        band.sprite = ArtKit.Get("Panel/Header");
        band.type = ImageType.Sliced;
        band.raycastTarget = false;
        var title = DialogParts.Label(head, "Title", new Vector2(0, 210), new Vector2(540, 100), 64, DialogParts.TitleInk);
        title.bold = true;
        title.outlineColor = DialogParts.TitleOutline;
        title.outlineWidth = 5f;
        var selections = DialogParts.Element(DialogShopViewController.SelectionsName, head, new Vector2(0, 20), new Vector2(840, 140));
        Tab(selections, "Theme", -210);
        Tab(selections, "Skin", 210);
        head.gameObject.AddComponent<ShopFeatures>().dialogShopViewController = dialog;
    }

    /// <summary>
    /// The name is both the object's name, which forms the path "Selections/Theme", and the text
    /// shown on the tab. Unlike CloseButton, this passes no click handler. At x of -210 and 210,
    /// tabs 400 wide leave a gap of 20 between them.
    /// </summary>
    private static void Tab(RectTransform selections, string name, float x)
    {
        var tab = UiBuild.Element(selections, name, TabSize, new Vector2(x, 0));
        UiBuild.Button(tab, "Panel/Pill", Color.White);
        var label = UiBuild.Label(tab.transform, "Text", name, 52, DialogShopViewController.IdleTabText, new Vector2(TabSize.X - 70, 70), new Vector2(0, 4));
        label.outlineWidth = 0;
    }

    private static void CloseButton(RectTransform body, DialogShopViewController dialog)
    {
        var close = UiBuild.Element(body, CloseName, new Vector2(124, 124), new Vector2(BodySize.X / 2 - 70, BodySize.Y / 2 - 60));
        UiBuild.Button(close, "Button/Round", Palette.Red, dialog.OnCloseBtnClick).GetComponent<Image>()!.color = Palette.Red;
        UiBuild.Picture(UiBuild.Element(close.transform, "Icon", new Vector2(70, 70), new Vector2(0, 5)), "Icon/Close", Color.White);
    }

    /// <summary>A page of eight cards in two rows of four, hidden until its tab is chosen.</summary>
    private static void Page<TView, TItem>(RectTransform body, string name, Func<int, string> picture)
        where TView : GoodsShopView, new() where TItem : GoodItemView, new()
    {
        var page = UiBuild.Element(body, name, new Vector2(1000, 1160), new Vector2(0, PageY));
        // The view must exist before the loop, since its Kind supplies the object name of each
        // card.
        var view = page.AddComponent<TView>();
        for (int i = 0; i < ShopKind.ItemCount; i++)
        {
            var column = i % 4;
            var row = i / 4;
            // Offsets are centred on the page: columns run from -1.5 to 1.5 pitches and the first
            // row lies half a pitch above the middle. Item 5 is column 1, row 1, so it lands at
            // -0.5 pitch in both directions.
            var at = new Vector2((column - 1.5f) * ShopCardTemplate.Pitch.X, (0.5f - row) * ShopCardTemplate.Pitch.Y);
            ShopCardTemplate.Build<TItem>(page.transform, view.Kind.NameOf(i), picture(i), at);
        }
        page.SetActive(false);
    }
}
