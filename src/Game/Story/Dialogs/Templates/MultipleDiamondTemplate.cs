using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Effects;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>
/// The level reward dialog: a half-round dial of ×2 ×3 ×4 ×3 ×2 bands with the diamond and the current
/// multiplier inside it, the needle sliding along its straight edge, the video button with the multiplied
/// amount and the plain claim button.
/// </summary>
internal static class MultipleDiamondTemplate
{
    /// <summary>Where the needle's line (local y −131 in the dial's frame) lies on the card.</summary>
    private const float NeedleLineOnCard = -22f;

    /// <summary>The gap between the needle's tip and the dial's straight edge.</summary>
    private const float TipGap = 12f;

    public static Template Create() => new(nameof(BelviaDialogsName.DialogMultipleDiamond), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogMultipleDiamondController>(root);
        var card = DialogParts.Card(root.transform, 920, 1240);
        dialog.textTitle = DialogParts.Ribbon(card);
        var frame = DialogParts.Element("DialFrame", card, new Vector2(0, NeedleLineOnCard - DialogMultipleDiamondController.NeedleY), new Vector2(780, 420));
        Dial(frame);
        DialogParts.Glow(card, new Vector2(0, 140), 230);
        DialogParts.Icon(card, "Diamond", "Icon/Diamond", new Vector2(0, 140), 120);
        dialog.textMultiple = Multiplier(card);
        dialog.indicator = Needle(frame);
        var video = DialogParts.BigButton(card, "MultipleBtn", "Button/Green", new Vector2(0, -310), new Vector2(640, 190), "Icon/Video",
            dialog.OnMultipleBtnClick);
        dialog.textCoinAmount = video.label;
        video.label.rectTransform.sizeDelta = new Vector2(200, 96);
        video.label.rectTransform.anchoredPosition = new Vector2(10, 6);
        DialogParts.Icon(video.button.transform, "Gem", "Icon/Diamond", new Vector2(170, 6), 96);
        var claim = DialogParts.BigButton(card, "ClaimBtn", "Button/Blue", new Vector2(0, -505), new Vector2(460, 140), null, dialog.OnClaimBtnClick);
        dialog.textClaim = claim.label;
        claim.label.rectTransform.sizeDelta = new Vector2(230, 70);
        claim.label.rectTransform.anchoredPosition = new Vector2(-60, 6);
        dialog.textBaseAmount = AmountOnButton(claim.button.transform);
        DialogParts.Icon(claim.button.transform, "Gem", "Icon/Diamond", new Vector2(170, 6), 64);
    }

    private static void Dial(RectTransform frame)
    {
        var dial = DialogParts.Element("Dial", frame, new Vector2(0, DialogMultipleDiamondController.NeedleY + TipGap), new Vector2(DialSprites.DialWidth, DialSprites.DialHeight));
        dial.pivot = new Vector2(0.5f, 16f / DialSprites.DialHeight);
        var image = dial.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get("Dial");
        image.raycastTarget = false;
    }

    private static Text Multiplier(RectTransform card)
    {
        var label = DialogParts.Label(card, "Multiple", new Vector2(0, 38), new Vector2(240, 100), 92, Palette.Gold);
        label.bold = true;
        label.outlineColor = Palette.GoldDark;
        label.outlineWidth = 6f;
        return label;
    }

    /// <summary>The pointer below the dial; its pivot is its tip, so its local position is where it points.</summary>
    private static Transform Needle(RectTransform frame)
    {
        var needle = DialogParts.Element("Indicator", frame, new Vector2(NeedleBands.Left, DialogMultipleDiamondController.NeedleY), new Vector2(64, 150));
        needle.pivot = new Vector2(0.5f, 1f - 8f / 150f);
        var image = needle.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get("Needle");
        image.raycastTarget = false;
        return needle;
    }

    private static Text AmountOnButton(Transform button)
    {
        var amount = DialogParts.Label(button, "Amount", new Vector2(105, 6), new Vector2(80, 70), 52, Color.White);
        amount.bold = true;
        amount.outlineColor = DialogParts.ButtonOutline;
        amount.outlineWidth = 4f;
        return amount;
    }
}
