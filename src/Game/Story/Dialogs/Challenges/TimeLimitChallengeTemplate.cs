/*
 * Lays out the timed challenge page and gives its controller the widgets it needs. The texts stay
 * unset here, since OnShown fills them each time the page appears. The start button also gets a
 * RepeatBtnState, which the controller asks for the free entries left and uses to enter the timed
 * game.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Repeat.Entry;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>The daily timed challenge's page: clock, rules with the two bonus tubes, and the start button carrying the timed game's entry.</summary>
internal static class TimeLimitChallengeTemplate
{
    public static Template Create() => new(nameof(BelviaDialogsName.DialogTimeLimitChallenge), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogTimeLimitChallengeController>(root);
        var card = DialogParts.Card(root.transform, 920, 1240);
        dialog.textTitle = DialogParts.Ribbon(card);
        ChallengeDialogPieces.CloseButton(card, new Vector2(400, 560), dialog.OnCloseBtnClick);
        DialogParts.Glow(card, new Vector2(0, 320), 340);
        DialogParts.Badge(card, "Clock", "Icon/Clock", Palette.Orange, new Vector2(0, 320), 230);
        dialog.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, 130), new Vector2(780, 120), 48, DialogParts.BodyInk);
        dialog.textTip = DialogParts.Label(card, "Tip", new Vector2(0, 20), new Vector2(780, 90), 40, DialogParts.BodyInk);
        dialog.textScoreTip = TipRow(card, "ScoreTip", "Icon/Star", Palette.Gold, new Vector2(0, -90));
        dialog.textTimeTip = TipRow(card, "TimeTip", "Icon/Clock", Palette.Blue, new Vector2(0, -190));
        var (button, label) = DialogParts.BigButton(card, "StartBtn", "Button/Green", new Vector2(0, -420), new Vector2(580, 190), null, () => { });
        // Drops whatever BigButton attached, including the empty action it was given, so no
        // listener from this template remains when RepeatBtnState is added.
        button.onClick.RemoveAllListeners();
        dialog.textStart = label;
        // Made before the caption and at the same centre, so it is the earlier sibling; it leaves
        // a margin of 15 by 7 round the 270 by 50 text.
        var pill = DialogParts.Element("CaptionBack", button.transform, new Vector2(0, -122), new Vector2(300, 64)).gameObject.AddComponent<Image>();
        pill.sprite = SpriteLookup.Find("Panel/Pill");
        pill.type = ImageType.Sliced;
        pill.color = Palette.Ink.WithAlpha(0.7f);
        pill.raycastTarget = false;
        var caption = DialogParts.Label(button.transform, RepeatBtnState.TextName, new Vector2(0, -122), new Vector2(270, 50), 38, Color.White);
        caption.bold = true;
        // The controller's Update shows this only while FreeEntriesLeft is zero or less.
        dialog.videoIcon = DialogParts.Icon(button.transform, "Video", "Icon/Video", new Vector2(250, 70), 96).gameObject;
        dialog.repeatBtnState = button.gameObject.AddComponent<RepeatBtnState>();
    }

    /// <summary>
    /// Taking positions as centres, the 84 wide badge ends at -268 and the text starts at -260, a
    /// gap of 8; left alignment gives both tips the same starting edge.
    /// </summary>
    private static Text TipRow(RectTransform card, string name, string icon, Color colour, Vector2 position)
    {
        var row = DialogParts.Element(name, card, position, new Vector2(760, 90));
        DialogParts.Badge(row, "Icon", icon, colour, new Vector2(-310, 0), 84);
        var text = DialogParts.Label(row, "Text", new Vector2(40, 0), new Vector2(600, 80), 40, DialogParts.BodyInk);
        text.alignment = TextAnchor.MiddleLeft;
        return text;
    }
}
