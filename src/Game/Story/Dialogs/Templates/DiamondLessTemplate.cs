/*
 * Lays out the prompt for too few diamonds on a card and gives its title, advice and play labels
 * to the controller, which also receives the close and play clicks.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>Not enough diamonds: an empty-looking diamond, a line of advice, the play button.</summary>
internal static class DiamondLessTemplate
{
    public static Template Create() => new(nameof(BelviaDialogsName.BelviaDialogDiamondLess), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<BelviaDialogDiamondLess>(root);
        var card = DialogParts.Card(root.transform, 880, 900);
        dialog.textTitle = DialogParts.Ribbon(card);
        TasksTemplate.CloseButton(card, dialog.OnCloseBtnClick);
        DialogParts.Glow(card, new Vector2(0, 170), 360);
        // Shares its centre with the glow, whose 360 leaves a rim of 65 around this 230 icon. The
        // lowered alpha is what makes the gem look faint.
        var gem = DialogParts.Icon(card, "Diamond", "Icon/Diamond", new Vector2(0, 170), 230);
        gem.color = Color.White.WithAlpha(0.55f);
        dialog.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, -40), new Vector2(720, 130), 50, DialogParts.BodyInk);
        dialog.textPlay = DialogParts.BigButton(card, "PlayBtn", "Button/Green", new Vector2(0, -250), new Vector2(600, 180), "Icon/Skip",
            dialog.OnPlayBtnClick).label;
    }
}
