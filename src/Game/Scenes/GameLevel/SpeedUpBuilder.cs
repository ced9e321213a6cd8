/*
 * Builds the speed-up button and the page it opens as two children of the same root. Page returns
 * its controller, whose Show becomes the button's click action, so the page has to be built first.
 * Both halves hand their labels, empty at this point, to controller components. The page is
 * inactive when it is returned, and the button is then moved ahead of it in the child order.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.SpeedUp;

namespace SandSort.Game.SceneBuilders;

/// <summary>The level screen's speed-up button (top right, under the title) and the offer page it opens.</summary>
internal static class SpeedUpBuilder
{
    public const string ButtonName = "ButtonSpeedUp";
    public const string PageName = "SpeedUpPage";
    private static readonly Color Dim = Palette.Ink.WithAlpha(0.55f);

    public static void Build(Transform root)
    {
        var page = Page(root);
        var button = LevelCanvas.Top(root, ButtonName, new Vector2(300, 110), new Vector2(380, -300));
        UiBuild.Button(button, "Button/Blue", Palette.Blue, page.Show);
        // The icon spans -138 to -62 across the button and the text box -59 to 131, so the two sit
        // side by side without overlapping.
        UiBuild.Picture(UiBuild.Element(button.transform, "Icon", new Vector2(76, 76), new Vector2(-100, 2)), "Icon/SpeedUp", Color.White);
        var text = UiBuild.Label(button.transform, "Text", "", 44, Color.White, new Vector2(190, 80), new Vector2(36, 2));
        text.outlineColor = Palette.Darken(Palette.Blue, 0.6f);
        button.AddComponent<ButtonSpeedUpController>().textSpeedUp = text;
        // The button was made after the page, so it would otherwise follow the page among root's
        // children. With siblings drawn in order, first place keeps the button beneath the open
        // page.
        button.transform.SetAsFirstSibling();
    }

    /// <summary>
    /// The controller is added to the full-screen page, while the visible parts hang under the
    /// card. Its buy and close handlers are instance methods, so it must exist before those buttons
    /// are wired.
    /// </summary>
    private static SpeedUpPageController Page(Transform root)
    {
        var page = UiBuild.Stretched(root, PageName);
        // The dimmed layer takes taps, so that they do not reach the level's controls behind the
        // open page.
        UiBuild.Picture(page, "Panel/Dim", Dim, takesTaps: true).color = Dim;
        var card = UiBuild.Element(page.transform, "Content", new Vector2(900, 820), Vector2.Zero);
        UiBuild.Picture(card, "Panel/Dialog", Color.White);
        UiBuild.Picture(UiBuild.Element(card.transform, "Icon", new Vector2(170, 170), new Vector2(0, 270)), "Icon/SpeedUp", Palette.Blue).color = Palette.Blue;
        var controller = page.AddComponent<SpeedUpPageController>();
        controller.textTitle = UiBuild.Label(card.transform, "Title", "", 76, Palette.Ink, new Vector2(800, 100), new Vector2(0, 140));
        controller.textDesc = UiBuild.Label(card.transform, "Desc", "", 46, Palette.Ink, new Vector2(780, 80), new Vector2(0, 50));
        controller.textTripleDesc = UiBuild.Label(card.transform, "TripleDesc", "", 40, Palette.Purple, new Vector2(780, 70), new Vector2(0, -20));
        var bar = UiBuild.Element(card.transform, "Bar", new Vector2(700, 50), new Vector2(0, -110));
        UiBuild.Picture(bar, "Panel/Pill", Palette.Grey).color = Palette.Grey;
        var fill = UiBuild.Picture(UiBuild.Element(bar.transform, "Fill", new Vector2(700, 50), Vector2.Zero), "Panel/Pill", Palette.Green);
        fill.color = Palette.Green;
        // The fill has the same 700 by 50 size as the bar. The Filled type lets a part of the
        // sprite be shown, so progress needs no change to the element's size.
        fill.type = ImageType.Filled;
        controller.progressBar = fill;
        var buy = UiBuild.Element(card.transform, "Buy", new Vector2(480, 140), new Vector2(0, -260));
        UiBuild.Button(buy, "Button/Green", Palette.Green, controller.OnSpeedUpButtonClick);
        controller.textButton = UiBuild.Label(buy.transform, "Text", "", 64, Color.White, new Vector2(300, 110), new Vector2(20, 4));
        // The icon covers -210 to -130 and the text box, shifted right by 20, covers -130 to 170,
        // so they meet without overlapping. Moving or widening one means adjusting the other.
        var video = UiBuild.Element(buy.transform, "Video", new Vector2(80, 80), new Vector2(-170, 4));
        UiBuild.Picture(video, "Icon/Video", Palette.Green);
        controller.videoIcon = video;
        // The card's half size is 450 by 410, so this button's outer corner, at (455, 415), sticks
        // out 5 units past the card's corner.
        var close = UiBuild.Element(card.transform, "Close", new Vector2(110, 110), new Vector2(400, 360));
        UiBuild.Button(close, "Button/Red", Palette.Red, controller.Hide);
        UiBuild.Picture(UiBuild.Element(close.transform, "Icon", new Vector2(64, 64), Vector2.Zero), "Icon/Close", Color.White);
        // This is the card and not the page, so whatever the controller does to its content leaves
        // the dimmed layer alone.
        controller.content = card.transform;
        page.SetActive(false);
        return controller;
    }
}
