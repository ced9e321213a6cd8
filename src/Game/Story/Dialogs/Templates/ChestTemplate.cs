/*
 * Builds the chapter chest dialog straight on the root, without the card the other dialogs use,
 * over a background stretched to the full screen. Build creates the pieces and stores them in the
 * controller's fields; nothing is moved or hidden here. Box and Diamonds each assemble one group:
 * Box returns a component holding its own light and body, while Diamonds returns the area and also
 * sets the amount label on the controller.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>
/// The chapter chest: a deep dim over everything, the closed chest that flies in, the opened chest with its
/// light, the diamonds with their count above it and the collect button.
/// </summary>
internal static class ChestTemplate
{
    /// <summary>
    /// Shared by the closed chest and the holder of the opened one, so both have the same centre
    /// and the swap between them does not jump.
    /// </summary>
    private const float BoxY = -80f;

    public static Template Create() => new(nameof(BelviaDialogsName.BelviaDialogChest), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        root.AddComponent<CanvasGroup>();
        var dialog = DialogParts.Root<BelviaDialogChestController>(root);
        dialog.tweenType = TweenType.Fade;
        // The zero size is only a placeholder, because Stretch on the next line fits the element
        // to its parent.
        var bg = DialogParts.Element("Bg", root.transform, Vector2.Zero, Vector2.Zero);
        bg.Stretch();
        var bgImage = bg.gameObject.AddComponent<Image>();
        bgImage.color = Palette.Darken(Palette.Purple, 0.18f);
        dialog.bg = bgImage;
        // DialogParts.Ribbon places itself by the height of a card, and there is none here, so the
        // banner is put together by hand at a fixed height.
        var banner = DialogParts.Element("Banner", root.transform, new Vector2(0, 620), new Vector2(820, 200));
        var bannerImage = banner.gameObject.AddComponent<Image>();
        bannerImage.sprite = Art.ArtKit.Get("Panel/Header");
        bannerImage.type = ImageType.Sliced;
        bannerImage.raycastTarget = false;
        var title = DialogParts.Label(banner, "Title", new Vector2(0, 18), new Vector2(640, 100), 66, DialogParts.TitleInk);
        title.bold = true;
        title.outlineColor = DialogParts.TitleOutline;
        title.outlineWidth = 5f;
        dialog.textTitle = title;
        dialog.box = Box(root.transform);
        dialog.chest = DialogParts.Icon(root.transform, "Chest", "Icon/Chest", new Vector2(0, BoxY), 420).transform;
        dialog.diamondArea = Diamonds(root.transform, dialog);
        // With no icon, BigButton keeps the label centred and gives it the width 560 - 60 = 500.
        // Both parts of the result are kept: the whole button object and its label.
        var collect = DialogParts.BigButton(root.transform, "CollectBtn", "Button/Green", new Vector2(0, -560), new Vector2(560, 180), null,
            dialog.OnCollectBtnClick);
        dialog.collectBtn = collect.button.gameObject;
        dialog.textCollect = collect.label;
    }

    private static ChestBox Box(Transform root)
    {
        // The tiny holder is just an anchor: the light (900) and the open chest (440) are both
        // centred on it and extend far beyond its 10 by 10 size.
        var holder = DialogParts.Element("Box", root, new Vector2(0, BoxY), new Vector2(10, 10));
        var box = holder.gameObject.AddComponent<ChestBox>();
        var light = DialogParts.Icon(holder, "Light", "Particle/Dot", Vector2.Zero, 900);
        light.color = Palette.Gold.WithAlpha(0.55f);
        box.light = light;
        box.body = DialogParts.Icon(holder, "Body", "Icon/ChestOpen", Vector2.Zero, 440).transform;
        return box;
    }

    private static Transform Diamonds(Transform root, BelviaDialogChestController dialog)
    {
        var area = DialogParts.Element("DiamondArea", root, new Vector2(0, 200), new Vector2(400, 200));
        DialogParts.Icon(area, "Left", "Icon/Diamond", new Vector2(-90, -10), 130);
        DialogParts.Icon(area, "Right", "Icon/Diamond", new Vector2(90, -10), 130);
        // The larger middle diamond overlaps its neighbours: it spans -85 to 85, while the left
        // one ends at -25 and the right one starts at -25 + 50 = 25.
        DialogParts.Icon(area, "Middle", "Icon/Diamond", new Vector2(0, 20), 170);
        var amount = DialogParts.Label(area, "Amount", new Vector2(0, 130), new Vector2(300, 100), 84, Palette.Gold);
        amount.bold = true;
        amount.outlineColor = Palette.GoldDark;
        amount.outlineWidth = 6f;
        dialog.textDiamondAmount = amount;
        return area;
    }
}
