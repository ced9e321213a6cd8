/*
 * Builds the rank page and then the button that opens it, returning the page's controller for the
 * caller to keep. Heading and Row create the texts, and each row gets its own RankItemController,
 * collected in the page controller's list from top to bottom. The page is switched off after its
 * parts are wired. OpenButton runs last because it needs the finished controller, and it then
 * moves its button behind the page.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.Repeat;
using SandSort.Game.Modes.Repeat.Rank;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The daily rank page of the timed game and the trophy button that opens it: a card with the headings and
/// five rows (the player's row last, highlighted), medals for the first three. The clock holds while it shows.
/// </summary>
internal static class RankPageBuilder
{
    public const string ButtonName = "ButtonRank";
    public const string PageName = "RankPage";
    public const int RowCount = 5;
    private const float RowHeight = 130f;
    private static readonly Color Dim = Palette.Ink.WithAlpha(0.55f);
    /// <summary>
    /// The index is the place less one: gold for first, grey for second and darkened orange for
    /// third. Row reads three entries from here.
    /// </summary>
    private static readonly Color[] MedalColours = [Palette.Gold, Palette.Grey, Palette.Darken(Palette.Orange, 0.8f)];

    public static RankPageController Build(Transform root)
    {
        var page = UiBuild.Stretched(root, PageName);
        // Taking taps here keeps them from the game's controls while the page is open.
        UiBuild.Picture(page, "Panel/Dim", Dim, takesTaps: true).color = Dim;
        var card = UiBuild.Element(page.transform, "Card", new Vector2(960, 980), Vector2.Zero);
        UiBuild.Picture(card, "Panel/Dialog", Color.White);
        UiBuild.Picture(UiBuild.Element(card.transform, "Trophy", new Vector2(150, 150), new Vector2(0, 420)), "Icon/Trophy", Palette.Gold);
        var controller = page.AddComponent<RankPageController>();
        // The x positions -330, -40 and 320 are repeated for the columns in Row. Change them
        // together, or the headings no longer stand over their values.
        controller.textRank = Heading(card.transform, "Rank", -330);
        controller.textName = Heading(card.transform, "Name", -40);
        controller.textScore = Heading(card.transform, "Score", 320);
        // Rows are added in index order, so an item's position in the list matches its place on
        // the card.
        for (int i = 0; i < RowCount; i++) controller.itemControllers.Add(Row(card.transform, i));
        var close = UiBuild.Element(card.transform, "Close", new Vector2(110, 110), new Vector2(420, 430));
        UiBuild.Button(close, "Button/Red", Palette.Red, controller.Close);
        UiBuild.Picture(UiBuild.Element(close.transform, "Icon", new Vector2(64, 64), Vector2.Zero), "Icon/Close", Color.White);
        page.SetActive(false);
        OpenButton(root, controller);
        return controller;
    }

    /// <summary>
    /// Adds the trophy button under the same root as the page, with the page controller's Open as
    /// its click action.
    /// </summary>
    private static void OpenButton(Transform root, RankPageController page)
    {
        var button = LevelCanvas.Top(root, ButtonName, new Vector2(130, 130), new Vector2(440, -150));
        UiBuild.Button(button, "Button/Round", Palette.Blue, page.Open);
        button.GetComponent<Image>()!.color = Palette.Blue;
        UiBuild.Picture(UiBuild.Element(button.transform, "Icon", new Vector2(84, 84), new Vector2(0, 4)), "Icon/Trophy", Palette.Gold);
        // The page already exists under root, so the button has to move to first place; with
        // siblings drawn in order, the open page then covers it.
        button.transform.SetAsFirstSibling();
    }

    private static Text Heading(Transform card, string name, float x) =>
        UiBuild.Label(card, "Heading" + name, "", 52, Palette.Ink, new Vector2(300, 80), new Vector2(x, 300));

    /// <summary>
    /// Makes one row as a slot holding the item controller and a "Content" child of the same size
    /// that carries everything visible. The texts are left empty.
    /// </summary>
    private static RankItemController Row(Transform card, int index)
    {
        bool self = index == RankDraw.SelfRow;
        // Rows step down by 130 from 180 and are 116 high, which leaves gaps of 14. Row 3 sits at
        // -210. The player's row drops 20 further, so at index 4 it sits at 180 - 520 - 20 = -360.
        var slot = UiBuild.Element(card, "Row" + index, new Vector2(880, RowHeight - 14), new Vector2(0, 180 - index * RowHeight - (self ? 20 : 0)));
        var item = slot.AddComponent<RankItemController>();
        var content = UiBuild.Element(slot.transform, "Content", new Vector2(880, RowHeight - 14), Vector2.Zero);
        var back = self ? Palette.Lighten(Palette.Gold, 0.4f) : Palette.Lighten(Palette.Blue, 0.8f);
        item.rankBg = UiBuild.Picture(content, "Panel/Pill", back);
        item.rankBg.color = back;
        // Both backgrounds are the same sprite, so swapping one for the other changes nothing
        // visible. The player's row stands out by its colour and its extra gap.
        item.spriteSelfBg = item.spriteOtherBg = item.rankBg.sprite;
        item.textRank = UiBuild.Label(content.transform, "Rank", "", 50, Palette.Ink, new Vector2(240, 90), new Vector2(-330, 0));
        item.textName = UiBuild.Label(content.transform, "Name", "", 46, Palette.Ink, new Vector2(380, 90), new Vector2(-40, 0));
        item.textScore = UiBuild.Label(content.transform, "Score", "", 50, Palette.Ink, new Vector2(220, 90), new Vector2(320, 0));
        // The three medals are stacked at the centre of the rank text, and all are left active
        // here. They are stored by index, so rankIcon must already have at least three slots.
        for (int m = 0; m < 3; m++)
        {
            var medal = UiBuild.Element(content.transform, "Medal" + (m + 1), new Vector2(90, 90), new Vector2(-330, 0));
            UiBuild.Picture(medal, "Icon/Trophy", MedalColours[m]).color = MedalColours[m];
            item.rankIcon[m] = medal;
        }
        item.content = content.transform;
        return item;
    }
}
