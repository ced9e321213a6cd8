/*
 * Builds the exit button and the dialog it opens, and wires them together. The dialog is made
 * first because the button's controller needs a reference to it. Captions start empty; both
 * controllers fill them from the language table in Awake, and the button's Start decides whether
 * it or the ordinary back button shows.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Modes.Challenges;

/// <summary>The level screen's way out of a challenge: the exit button in the back button's corner and its dialog on the page canvas.</summary>
internal static class ChallengeExitBuilder
{
    public const string ButtonName = "ChallengeExitBtn";
    public const string DialogName = "ChallengeExitDialog";
    public const string BackButtonName = "ButtonBack";

    public static ChallengeExitBtnController Build(Transform canvas, Transform pages)
    {
        var dialog = Dialog(pages);
        var go = UiBuild.Element(canvas, ButtonName, new Vector2(230, 116), new Vector2(-420, -150), anchorY: 1f);
        go.AddComponent<UIAdapter>();
        UiBuild.Button(go, "Button/Red", Palette.Red);
        var label = UiBuild.Label(go.transform, "Text", "", 54, Color.White, new Vector2(180, 70), new Vector2(0, 6));
        label.outlineColor = Palette.Darken(Palette.Red, 0.6f);
        label.outlineWidth = 4f;
        var button = go.AddComponent<ChallengeExitBtnController>();
        button.textBtn = label;
        button.exitDialog = dialog;
        // The back button must already be on the canvas; if it is not found this stays null and
        // the controller skips hiding it.
        button.backButton = canvas.Find(BackButtonName)?.gameObject;
        return button;
    }

    private static ChallengeExitDialogController Dialog(Transform pages)
    {
        var (page, content) = OverlayPanel.Create(pages, DialogName);
        // Sits on the page rather than the card, so Show and Close switch the whole overlay while
        // the pop-in scales just the card.
        var dialog = page.AddComponent<ChallengeExitDialogController>();
        var card = DialogParts.Card(content, 880, 760);
        dialog.card = card;
        dialog.textTitle = DialogParts.Ribbon(card);
        DialogParts.Badge(card, "Icon", "Icon/Back", Palette.Orange, new Vector2(0, 150), 170);
        dialog.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, -20), new Vector2(720, 130), 50, DialogParts.BodyInk);
        // Centres at -190 and 190 with widths of 340 leave a gap of 380 - 340 = 40 between the two
        // buttons.
        dialog.textCancel = DialogParts.BigButton(card, "CancelBtn", "Button/Green", new Vector2(-190, -230), new Vector2(340, 160), null, dialog.Close).label;
        dialog.textConfirm = DialogParts.BigButton(card, "ConfirmBtn", "Button/Red", new Vector2(190, -230), new Vector2(340, 160), null, dialog.Exit).label;
        return dialog;
    }
}
