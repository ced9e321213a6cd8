/*
 * Lays out the quit prompt on a card and connects its labels and its two answers to the
 * controller.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>The quit prompt: keep playing (the friendly choice, on top) or quit to the home page.</summary>
internal static class QuitTemplate
{
    public static Template Create() => new(nameof(BelviaDialogsName.DialogQuit), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogQuitController>(root);
        var card = DialogParts.Card(root.transform, 860, 900);
        dialog.textTitle = DialogParts.Ribbon(card);
        // Badge is used rather than Icon to put the house on a purple disc; the house itself is
        // 190 * 0.6 = 114 across.
        DialogParts.Badge(card, "Home", "Icon/Home", Palette.Purple, new Vector2(0, 210), 190);
        dialog.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, 50), new Vector2(720, 110), 48, DialogParts.BodyInk);
        // Without an icon this label stays centred and 540 wide, while the icon on the quit button
        // shifts its label right by 46.8.
        dialog.textNo = DialogParts.BigButton(card, "NoBtn", "Button/Green", new Vector2(0, -120), new Vector2(600, 170), null,
            dialog.OnNoBtnClick).label;
        dialog.textYes = DialogParts.BigButton(card, "YesBtn", "Button/Red", new Vector2(0, -310), new Vector2(600, 150), "Icon/Close",
            dialog.OnYesBtnClick).label;
    }
}
