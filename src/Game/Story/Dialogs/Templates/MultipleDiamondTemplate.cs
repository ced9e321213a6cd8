using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Effects;
using SandSort.Game.Art.Ui;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>
/// The level reward dialog: a half-round dial of ×2 ×3 ×4 ×3 ×2 bands with the diamond and the current
/// multiplier inside it, the needle riding its rim and pointing into the band at its x, the video button
/// with the multiplied amount and the plain claim button.
/// </summary>
internal static class MultipleDiamondTemplate
{
    /// <summary>Where the needle's line (local y −131 in the dial's frame) lies on the card.</summary>
    private const float NeedleLineOnCard = -56f;

    /// <summary>How far the dial's centre lies above the needle's line.</summary>
    private const float TipGap = 12f;

    /// <summary>Where the dial's centre lies on the card.</summary>
    private const float DialCentreOnCard = NeedleLineOnCard + TipGap;

    /// <summary>How far the needle's tip reaches into the ring.</summary>
    private const float TipDepth = 10f;

    /// <summary>The circle the band labels sit on: the middle of the ring.</summary>
    private const float LabelRadius = (DialSprites.Radius + DialSprites.Inner) / 2f;

    public static Template Create() => new(nameof(BelviaDialogsName.DialogMultipleDiamond), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogMultipleDiamondController>(root);
        var card = DialogParts.Card(root.transform, 940, 1240);
        dialog.textTitle = DialogParts.Ribbon(card);
        var frame = DialogParts.Element("DialFrame", card, new Vector2(0, NeedleLineOnCard - DialogMultipleDiamondController.NeedleY), new Vector2(780, 420));
        Dial(frame);
        var labels = BandLabels(frame);
        DialogParts.Glow(card, new Vector2(0, DialCentreOnCard + 150), 230);
        DialogParts.Icon(card, "Diamond", "Icon/Diamond", new Vector2(0, DialCentreOnCard + 150), 120);
        dialog.textMultiple = Multiplier(card);
        dialog.indicator = Needle(frame);
        labels.needle = dialog.indicator;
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
        var label = DialogParts.Label(card, "Multiple", new Vector2(0, DialCentreOnCard + 48), new Vector2(240, 100), 92, Palette.Gold);
        label.bold = true;
        label.outlineColor = Palette.GoldDark;
        label.outlineWidth = 6f;
        return label;
    }

    /// <summary>An "xN" label in the middle of each band, lit while the needle is over it.</summary>
    private static DialBandLabels BandLabels(RectTransform frame)
    {
        var labels = frame.gameObject.AddComponent<DialBandLabels>();
        for (var i = 0; i < NeedleBands.Bands.Count; i++) labels.labels.Add(BandLabel(frame, i));
        return labels;
    }

    private static Text BandLabel(RectTransform frame, int band)
    {
        var (from, to, multiplier) = NeedleBands.Bands[band];
        var label = DialogParts.Label(frame, "Band" + band, BandMiddle(from, to), new Vector2(130, 84), 62, Color.White);
        label.text = Helper.GetAmountWithMultipleSign(multiplier);
        label.bold = true;
        label.outlineColor = Palette.Darken(DialSprites.BandColours[band], 0.55f).WithAlpha(0.75f);
        label.outlineWidth = 4f;
        return label;
    }

    /// <summary>
    /// The middle of a band on the ring's middle circle: halfway between the angles at which the band's
    /// borders cross it (the outer bands run down to the dial's straight edge).
    /// </summary>
    private static Vector2 BandMiddle(float from, float to)
    {
        var angle = (Crossing(from) + Crossing(to)) / 2f;
        return new Vector2(MathF.Cos(angle) * LabelRadius, DialogMultipleDiamondController.NeedleY + TipGap + MathF.Sin(angle) * LabelRadius);
    }

    private static float Crossing(float x) => MathF.Acos(Math.Clamp(x / LabelRadius, -1f, 1f));

    /// <summary>
    /// The needle slides along its line below the dial; its picture, a pin whose pivot is its tip, rides the
    /// rim straight above it and points into the band.
    /// </summary>
    private static Transform Needle(RectTransform frame)
    {
        var needle = DialogParts.Element("Indicator", frame, new Vector2(NeedleBands.Left, DialogMultipleDiamondController.NeedleY), Vector2.Zero);
        var pin = DialogParts.Element("Pointer", needle, Vector2.Zero, new Vector2(DialSprites.NeedleWidth, DialSprites.NeedleHeight));
        pin.pivot = new Vector2(0.5f, DialSprites.NeedleTipLift / DialSprites.NeedleHeight);
        var image = pin.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get("Needle");
        image.raycastTarget = false;
        var rider = needle.gameObject.AddComponent<DialPointer>();
        rider.pointer = pin;
        rider.centreLift = TipGap;
        rider.tipRadius = DialSprites.Radius - TipDepth;
        rider.Place();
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
