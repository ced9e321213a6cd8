using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>The quit prompt: keep playing (the friendly choice, on top) or quit to the home page.</summary>
internal static class QuitTemplate
{
    public static Template Create() => new(nameof(BelviaDialogsName.DialogQuit), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogQuitController>(root);
        var card = DialogParts.Card(root.transform, 860, 820);
        dialog.textTitle = DialogParts.Ribbon(card);
        DialogParts.Icon(card, "Home", "Icon/Home", new Vector2(0, 150), 200);
        dialog.textNo = DialogParts.BigButton(card, "NoBtn", "Button/Green", new Vector2(0, -90), new Vector2(600, 170), "Icon/Replay",
            dialog.OnNoBtnClick).label;
        dialog.textYes = DialogParts.BigButton(card, "YesBtn", "Button/Red", new Vector2(0, -280), new Vector2(600, 150), "Icon/Close",
            dialog.OnYesBtnClick).label;
    }
}
