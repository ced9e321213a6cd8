/*
 * Lays out the failed challenge prompt on a card and connects its labels and its retry and home
 * clicks to the controller.
 */
using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>The failed challenge prompt: a clock, a line of encouragement, retry and home buttons.</summary>
internal static class FailTemplate
{
    public static Template Create() => new(nameof(BelviaDialogsName.DialogFail), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogFailController>(root);
        var card = DialogParts.Card(root.transform, 880, 960);
        dialog.textTitle = DialogParts.Ribbon(card);
        DialogParts.Icon(card, "Clock", "Icon/Clock", new Vector2(0, 200), 220);
        dialog.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, 20), new Vector2(720, 130), 50, DialogParts.BodyInk);
        // The 180 height also sets the label's font, 180 * 0.36 = 64.8, against 57.6 for the lower
        // home button. The gap between the two is 20, from -260 to -280.
        dialog.textRetry = DialogParts.BigButton(card, "RetryBtn", "Button/Green", new Vector2(0, -170), new Vector2(600, 180), "Icon/Replay",
            dialog.OnRetryBtnClick).label;
        dialog.textHome = DialogParts.BigButton(card, "HomeBtn", "Button/Blue", new Vector2(0, -360), new Vector2(600, 160), "Icon/Home",
            dialog.OnBackHomeBtnClick).label;
    }
}
