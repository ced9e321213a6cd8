/*
 * Builds the widgets of the detail dialog and hands them to its ChallengeDialogDetailController.
 * Create wraps Build in a template keyed by the dialog's enum name, and Build obtains the
 * controller first because the buttons bind to its methods. The texts are filled later, by
 * SetContent.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>The challenge detail dialog: title ribbon, the challenge's picture, what it asks, its reward and the start button.</summary>
internal static class ChallengeDetailTemplate
{
    public static Template Create() => new(nameof(BelviaDialogsName.DialogChallengeDetail), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<ChallengeDialogDetailController>(root);
        var card = DialogParts.Card(root.transform, 920, 1280);
        dialog.textTitle = DialogParts.Ribbon(card);
        ChallengeDialogPieces.CloseButton(card, new Vector2(400, 580), dialog.OnCloseBtnClick);
        // Picture 0 shows only until SetContent picks the sprite by level type and calls
        // SetNativeSize.
        dialog.diagram = DialogParts.Icon(card, "Diagram", "ChallengeDiagram/0", new Vector2(0, 250), 520);
        dialog.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, -80), new Vector2(760, 170), 48, DialogParts.BodyInk);
        dialog.textRewardAmount = ChallengeDialogPieces.Reward(card, new Vector2(0, -250), 1, 80);
        var (_, label) = DialogParts.BigButton(card, "StartBtn", "Button/Green", new Vector2(0, -450), new Vector2(560, 180), null,
            dialog.OnStartClick);
        dialog.textStart = label;
    }
}
