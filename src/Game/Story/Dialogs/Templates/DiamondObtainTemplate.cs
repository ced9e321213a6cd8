/*
 * Lays out the reward confirmation on a card and hands its labels and burst effect to the
 * controller, whose methods answer the two buttons. Burst only creates the pieces and lists them
 * in a DiamondBurst component; it does not set them moving.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>The reward confirmation: a big diamond with a burst behind it, the diamonds won, the next-level and home buttons.</summary>
internal static class DiamondObtainTemplate
{
    private const int BurstPieces = 14;

    public static Template Create() => new(nameof(BelviaDialogsName.DialogDiamondObtain), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogDiamondObtain>(root);
        var card = DialogParts.Card(root.transform, 880, 980);
        dialog.textTitle = DialogParts.Ribbon(card);
        DialogParts.Glow(card, new Vector2(0, 160), 460);
        dialog.diamondEffect = Burst(card, new Vector2(0, 160));
        DialogParts.Icon(card, "Diamond", "Icon/Diamond", new Vector2(0, 180), 250);
        dialog.textAmount = DialogParts.Label(card, "Amount", new Vector2(0, 10), new Vector2(760, 80), 54, DialogParts.BodyInk);
        dialog.textAmount.bold = true;
        // Spans -240 to -60, and the home button below spans -430 to -270, which leaves 30 between
        // them and 60 down to the card's edge at -490.
        dialog.textNext = DialogParts.BigButton(card, "NextBtn", "Button/Green", new Vector2(0, -150), new Vector2(600, 180), "Icon/Skip",
            dialog.OnNextBtnClick).label;
        dialog.textHome = DialogParts.BigButton(card, "HomeBtn", "Button/Blue", new Vector2(0, -350), new Vector2(600, 160), "Icon/Home",
            dialog.OnBackHomeBtnClick).label;
    }

    private static DiamondBurst Burst(RectTransform card, Vector2 centre)
    {
        var holder = DialogParts.Element("DiamondEffect", card, centre, new Vector2(10, 10));
        var burst = holder.gameObject.AddComponent<DiamondBurst>();
        // Even pieces are diamonds of 70 and odd ones stars of 56, so 14 pieces give seven of
        // each. All start at the holder's centre, stacked on one another.
        for (var i = 0; i < BurstPieces; i++)
            burst.pieces.Add(DialogParts.Icon(holder, $"Piece {i}", i % 2 == 0 ? "Icon/Diamond" : "Icon/Star", Vector2.Zero, i % 2 == 0 ? 70 : 56));
        return burst;
    }
}
