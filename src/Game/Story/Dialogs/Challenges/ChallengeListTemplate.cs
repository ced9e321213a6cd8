/*
 * Assembles the challenge list: the card, the daily banner, the dots, then pages laid side by side
 * under one content element. Build makes the dots before the list, because List passes the dot
 * group to the scroll controller and wires each dot's button to it. Pages and dots are counted by
 * the same quotient, ChallengeCount over PerPage, so they agree in number and order. Clicks go to
 * the dialog's controller, to an item's own controller or to the scroll.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Challenges;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Story.Dialogs.Challenges;

/// <summary>
/// The challenge list dialog: a banner into the daily timed challenge, three pages of three challenges
/// each (picture, name, reward, start) that turn by swipes, and the page dots, which also take taps.
/// </summary>
internal static class ChallengeListTemplate
{
    public const string ListName = "List";
    public const string DotsName = "Dots";
    public const string DailyName = "DailyBtn";
    public const int PerPage = 3;
    public static readonly Vector2 ListSize = new(900, 1080);
    public const float Spacing = 120f;
    private static readonly Color ItemTint = Color.FromHex("#F1ECFF");

    public static Template Create() => new(nameof(BelviaDialogsName.DialogChallenge), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<DialogChallengeController>(root);
        var card = DialogParts.Card(root.transform, 1000, 1660);
        dialog.textTitle = DialogParts.Ribbon(card);
        ChallengeDialogPieces.CloseButton(card, new Vector2(430, 760), dialog.OnCloseBtnClick);
        DailyBanner(card, dialog);
        var dots = Dots(card);
        dialog.scroll = List(card, dots);
    }

    private static void DailyBanner(RectTransform card, DialogChallengeController dialog)
    {
        var (_, label) = DialogParts.BigButton(card, DailyName, "Button/Orange", new Vector2(0, 590), new Vector2(860, 160), "Icon/Clock",
            () => dialog.OnDailyBtnClick());
        // Read once, at build time; the ribbon title, by contrast, is set again at each OnShown.
        label.text = LanguageSystem.Get("DailyTitle");
    }

    private static ChallengeScrollController List(RectTransform card, PointGroupController dots)
    {
        var list = DialogParts.Element(ListName, card, new Vector2(0, -40), ListSize);
        list.gameObject.AddComponent<InputBlocker>();
        var content = DialogParts.Element("Content", list, Vector2.Zero, ListSize);
        // Integer division: a remainder would get no page, so ChallengeCount has to stay a
        // multiple of PerPage.
        for (var page = 0; page < ChallengePlay.ChallengeCount / PerPage; page++)
        {
            // Pages sit one list width plus the gap apart: x is 0, 1020 and 2040 for pages 0 to 2.
            var pageRect = DialogParts.Element("Page" + page, content, new Vector2(page * (ListSize.X + Spacing), 0), ListSize);
            pageRect.gameObject.AddComponent<CanvasGroup>();
            // The challenge index runs on across pages, so page 2, row 1 is challenge 7. Rows lie
            // at 360, 0 and -360, which shares out the 1080 height.
            for (var row = 0; row < PerPage; row++) Item(pageRect, page * PerPage + row, new Vector2(0, 360 - row * 360));
        }
        var scroll = list.gameObject.AddComponent<ChallengeScrollController>();
        scroll._content = content;
        scroll._spacing = Spacing;
        scroll.pointGroupController = dots;
        scroll.pageNum = ChallengePlay.ChallengeCount / PerPage;
        for (var page = 0; page < scroll.pageNum; page++)
        {
            // A fresh variable for each pass: the lambda would otherwise capture the loop's own
            // page and see its final value when clicked.
            var target = page;
            // Relies on child order being page order and on Dots giving each child a Button;
            // another child placed ahead of the dots would shift the targets.
            dots.transform.GetChild(page).gameObject.GetComponent<Button>()!.onClick.AddListener(() => scroll.MoveToPage(target));
        }
        return scroll;
    }

    /// <summary>
    /// The index picks the picture, title and reward and is stored on the controller, so it needs
    /// an entry in rewardsAmount as well as in the translations.
    /// </summary>
    private static void Item(RectTransform page, int index, Vector2 position)
    {
        var item = DialogParts.Element("Item" + index, page, position, new Vector2(880, 330));
        var back = item.gameObject.AddComponent<Image>();
        back.sprite = SpriteLookup.Find("Panel/Dialog");
        back.type = ImageType.Sliced;
        back.color = ItemTint;
        back.raycastTarget = false;
        var controller = item.gameObject.AddComponent<ChallengeItemController>();
        controller.itemIndex = index;
        controller.diagram = DialogParts.Icon(item, "Diagram", ChallengeItemController.DiagramPrefix + index, new Vector2(-220, 0), 360);
        var title = DialogParts.Label(item, "Title", new Vector2(170, 80), new Vector2(440, 80), 50, DialogParts.BodyInk);
        title.bold = true;
        title.text = LanguageSystem.Instange.GetTranslate([ChallengeDialogDetailController.TypeKey, index.ToString(), ChallengeDialogDetailController.TitleKey]);
        ChallengeDialogPieces.Reward(item, new Vector2(170, 0), ChallengeDialogDetailController.rewardsAmount[index], 52);
        var (button, label) = DialogParts.BigButton(item, "StartBtn", "Button/Green", new Vector2(170, -90), new Vector2(320, 110), null, controller.OnStartBtnClick);
        label.text = LanguageSystem.Get(ChallengeDialogDetailController.StartKey);
        controller.buttonStart = button;
    }

    private static PointGroupController Dots(RectTransform card)
    {
        var dots = DialogParts.Element(DotsName, card, new Vector2(0, -700), new Vector2(300, 60));
        var group = dots.gameObject.AddComponent<PointGroupController>();
        for (var page = 0; page < ChallengePlay.ChallengeCount / PerPage; page++)
        {
            // Subtracting 1 centres three dots, at -80, 0 and 80; another page count would leave
            // the row off centre.
            var dot = DialogParts.Element("Dot" + page, dots, new Vector2((page - 1) * 80, 0), new Vector2(56, 56));
            var image = dot.gameObject.AddComponent<Image>();
            image.sprite = SpriteLookup.Find("Button/Round");
            image.color = Palette.Grey;
            dot.gameObject.AddComponent<Button>();
            var centre = DialogParts.Icon(dot, "Center", "Button/Round", Vector2.Zero, 56);
            centre.color = Palette.Pink;
            // Only the pink centres are registered, in page order; the grey dot stays as their
            // background.
            group.centers.Add(centre.gameObject);
        }
        return group;
    }
}
