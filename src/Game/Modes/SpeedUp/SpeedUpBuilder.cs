/*
 * Assembles the speed-up interface of the level screen and wires its parts together. Build makes
 * sure the time holder exists, creates the offer page, then creates the button and gives it the
 * page to open. The page's controller receives references to the texts, bar and icon it updates,
 * and its methods serve as the click handlers of the buy and close buttons.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Modes.SpeedUp;

/// <summary>The level screen's speed-up: the holder (made when missing), the button at the right end of the top line, and the offer page on the page canvas.</summary>
internal static class SpeedUpBuilder
{
    public const string ButtonName = "ButtonSpeedUp";
    public const string PageName = "SpeedUpPage";
    public static readonly Vector2 ButtonPosition = new(432, -150);

    public static ButtonSpeedUpController Build(Transform canvas, Transform pages)
    {
        PourSpeedController.EnsureExists();
        var page = Page(pages);
        // Anchored to the top edge, so the y of -150 is measured downwards from there.
        var go = UiBuild.Element(canvas, ButtonName, new Vector2(236, 104), ButtonPosition, anchorY: 1f);
        go.AddComponent<UIAdapter>();
        // No click handler is passed: ButtonSpeedUpController adds its own in Awake, which is why
        // the Button must exist before that component is added.
        UiBuild.Button(go, "Button/Orange", Palette.Orange);
        UiBuild.Picture(UiBuild.Element(go.transform, "Icon", new Vector2(62, 62), new Vector2(-82, 5)), "Icon/SpeedUp", Color.White);
        var text = UiBuild.Label(go.transform, "Text", "", 38, Color.White, new Vector2(164, 56), new Vector2(26, 5));
        text.outlineColor = Palette.Darken(Palette.Orange, 0.6f);
        text.outlineWidth = 3f;
        var button = go.AddComponent<ButtonSpeedUpController>();
        button.textSpeedUp = text;
        button.page = page;
        return button;
    }

    private static SpeedUpPageController Page(Transform pages)
    {
        var (go, content) = OverlayPanel.Create(pages, PageName);
        // The page has to be active for its Awake to run, which registers the instance and then
        // hides the page.
        go.SetActive(true);
        var page = go.AddComponent<SpeedUpPageController>();
        page.content = content;
        var card = DialogParts.Card(content, 900, 1000);
        page.textTitle = DialogParts.Ribbon(card);
        DialogParts.Glow(card, new Vector2(0, 250), 330);
        DialogParts.Badge(card, "Bolt", "Icon/SpeedUp", Palette.Orange, new Vector2(0, 250), 220);
        page.textDesc = DialogParts.Label(card, "Desc", new Vector2(0, 75), new Vector2(760, 100), 50, DialogParts.BodyInk);
        page.progressBar = ProgressBar(card, new Vector2(0, -40));
        page.textTripleDesc = DialogParts.Label(card, "TripleDesc", new Vector2(0, -140), new Vector2(760, 90), 42, Palette.Orange);
        var (_, label) = DialogParts.BigButton(card, "BuyBtn", "Button/Green", new Vector2(0, -320), new Vector2(520, 170), "Icon/SpeedUp", page.OnSpeedUpButtonClick);
        page.textButton = label;
        // Placed beside the caption under the same parent. The page's Show displays it only once
        // the free purchase has been used.
        page.videoIcon = DialogParts.Icon(label.transform.parent!, "Video", "Icon/Video", new Vector2(215, 60), 90).gameObject;
        // On the 900 by 1000 card the button reaches (460, 520), overhanging the right edge by 10
        // units and the top by 20.
        var close = UiBuild.Element(card, "CloseBtn", new Vector2(120, 120), new Vector2(400, 460));
        UiBuild.Button(close, "Button/Round", Palette.Purple, page.Hide).GetComponent<Image>()!.color = Palette.Red;
        UiBuild.Picture(UiBuild.Element(close.transform, "Icon", new Vector2(70, 70), new Vector2(0, 5)), "Icon/Close", Color.White);
        return page;
    }

    private static Image ProgressBar(Transform card, Vector2 position)
    {
        var back = UiBuild.Element(card, "Progress", new Vector2(700, 64), position);
        UiBuild.Picture(back, "Bar/Back", Palette.Grey);
        var fill = UiBuild.Picture(UiBuild.Stretched(back.transform, "Fill"), "Bar/Fill", Palette.Green);
        // Filled mode lets fillAmount, 0 to 1, set the visible width. The page copies the share of
        // stock left into it while active: 30 of 360 minutes gives about 0.083, or 58 of the 700
        // units.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return fill;
    }
}
