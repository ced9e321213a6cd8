/*
 * Builds two small widget groups under a parent the caller supplies, so the challenge templates
 * get the same look from one place.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>Pieces the challenge dialogs share: the round close button and the diamond reward.</summary>
internal static class ChallengeDialogPieces
{
    public static Button CloseButton(RectTransform card, Vector2 position, Action onClick)
    {
        var close = DialogParts.Element("CloseBtn", card, position, new Vector2(120, 120)).gameObject;
        var button = UiBuild.Button(close, "Button/Round", Palette.Red, onClick);
        // UiBuild.Button must have put an Image on the object by now; the "!" checks nothing, so a
        // missing one throws here.
        close.GetComponent<Image>()!.color = Palette.Red;
        DialogParts.Icon(close.transform, "Icon", "Icon/Close", new Vector2(0, 5), 70);
        return button;
    }

    /// <summary>A diamond with "x{amount}" beside it; returns the amount's label.</summary>
    public static Text Reward(Transform parent, Vector2 position, int amount, float size)
    {
        // Everything scales with size: at 80 the row is 320 by 104, the 96 diamond sits at -64 and
        // the 160 wide label at 56.
        var row = DialogParts.Element("Reward", parent, position, new Vector2(size * 4, size * 1.3f));
        DialogParts.Icon(row, "Diamond", "Icon/Diamond", new Vector2(-size * 0.8f, 0), size * 1.2f);
        var text = DialogParts.Label(row, "Amount", new Vector2(size * 0.7f, 0), new Vector2(size * 2, size * 1.1f), size, Palette.Pink);
        text.bold = true;
        text.outlineColor = Color.White;
        text.outlineWidth = 4f;
        text.text = $"x{amount}";
        return text;
    }
}
