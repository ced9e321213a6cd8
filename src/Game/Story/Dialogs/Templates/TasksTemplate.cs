/*
 * Builds the task dialog's object tree in code and hands each part that changes later to its
 * controller. Create wraps Build in a template; Build adds the controller first, because the close
 * button binds to its method and the later helpers fill its fields. Progress, Row and NextHint lay
 * out their parts in card coordinates, so their fixed numbers depend on the card's size and on one
 * another. The strings, amounts and fill level that depend on the player's progress are not set
 * here, apart from the progress caption.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Story.Home.Tasks;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>
/// The task list: a tall card with the chapter title on its ribbon, the progress bar ending in the chest,
/// and two task rows (icon badge, description, the price button or the check mark).
/// </summary>
internal static class TasksTemplate
{
    private const float CardWidth = 980f;
    private const float CardHeight = 1120f;
    private static readonly Vector2 RowSize = new(880, 330);
    /// <summary>
    /// Row centres, measured from the card's centre. Rows are 330 tall and 360 apart, which leaves
    /// a gap of 30: the first spans 195 to -135, the second -165 to -495, inside the card's lower
    /// edge at -560. Build makes one row per entry, and NextHint reads entry 1, so there must be at
    /// least two.
    /// </summary>
    private static readonly float[] RowY = [30f, -330f];
    private static readonly Color RowTint = Color.FromHex("#F3EEFF");
    private static readonly Color BadgeTint = Color.FromHex("#FFD6E8");

    public static Template Create() => new(nameof(BelviaDialogsName.BelviaDialogTasks), Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        var dialog = DialogParts.Root<BelviaDialogTasksController>(root);
        var card = DialogParts.Card(root.transform, CardWidth, CardHeight);
        dialog.textTitle = DialogParts.Ribbon(card);
        CloseButton(card, dialog.OnCloseBtnClick);
        Progress(card, dialog);
        for (var i = 0; i < RowY.Length; i++) dialog.taskItemControllers.Add(Row(card, i));
        dialog.nextHint = NextHint(card);
        // Added to the root after the card, so as the later sibling it lies over the card and its
        // buttons.
        var blocker = DialogParts.Element("Blocker", root.transform, Vector2.Zero, Vector2.Zero);
        blocker.Stretch();
        blocker.gameObject.AddComponent<InputBlocker>();
        dialog.blocker = blocker.gameObject;
    }

    /// <summary>
    /// Works for a card of any size, since the corner comes from sizeDelta; that holds only while
    /// the card is not stretched to its parent. The 980 by 1120 task card puts the button at (450,
    /// 530), 40 in from the right edge and 30 down from the top.
    /// </summary>
    internal static void CloseButton(RectTransform card, Action onClick)
    {
        var close = DialogParts.Element("CloseBtn", card, new Vector2(card.sizeDelta.X / 2 - 40, card.sizeDelta.Y / 2 - 30), new Vector2(130, 130));
        var image = close.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get("Button/Round");
        image.color = Palette.Red;
        close.gameObject.AddComponent<Button>().onClick.AddListener(onClick);
        close.gameObject.AddComponent<Util.CustomButtonController>();
        DialogParts.Icon(close, "Icon", "Icon/Close", new Vector2(0, 4), 80);
    }

    private static void Progress(RectTransform card, BelviaDialogTasksController dialog)
    {
        var label = DialogParts.Label(card, "Subtitle", new Vector2(-60, 375), new Vector2(600, 60), 40, DialogParts.BodyInk);
        label.text = BelviaLanguageSystemText("TasksProgress");
        var back = DialogParts.Element("ProgressBar", card, new Vector2(-60, 300), new Vector2(680, 72));
        var backImage = back.gameObject.AddComponent<Image>();
        backImage.sprite = ArtKit.Get("Bar/Back");
        backImage.type = ImageType.Sliced;
        backImage.color = Palette.Grey;
        // The fill covers the whole bar and is cut off horizontally by its fill type, so progress
        // changes the fill amount and never the rectangle.
        var fill = DialogParts.Element("Fill", back, Vector2.Zero, Vector2.Zero);
        fill.Stretch();
        var fillImage = fill.gameObject.AddComponent<Image>();
        fillImage.sprite = ArtKit.Get("Bar/Fill");
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        dialog.progressBar = fillImage;
        var percent = DialogParts.Label(back, "Percent", new Vector2(0, 2), new Vector2(300, 60), 44, Color.White);
        percent.bold = true;
        percent.outlineColor = Palette.Darken(Palette.Pink, 0.6f);
        percent.outlineWidth = 4f;
        dialog.textPercent = percent;
        // The bar ends at x = -60 + 340 = 280 and the chest, 190 wide around 350, starts at 255,
        // so it covers the bar's last 25 units. The glow is made first to stay behind the chest.
        DialogParts.Glow(card, new Vector2(350, 310), 240);
        dialog.chestPosition = DialogParts.Icon(card, "Chest", "Icon/Chest", new Vector2(350, 310), 190).transform;
    }

    private static string BelviaLanguageSystemText(string key) => Localization.BelviaLanguageSystem.GetTranslation(key);

    private static TaskItemController Row(RectTransform card, int index)
    {
        var row = DialogParts.Element("TaskItem " + (index + 1), card, new Vector2(0, RowY[index]), RowSize);
        var panel = row.gameObject.AddComponent<Image>();
        panel.sprite = ArtKit.Get("Panel/Dialog");
        panel.type = ImageType.Sliced;
        panel.color = RowTint;
        panel.raycastTarget = false;
        var item = row.gameObject.AddComponent<TaskItemController>();
        item.canvasGroup = row.gameObject.AddComponent<CanvasGroup>();
        var badge = DialogParts.Icon(row, "IconBadge", "Button/Round", new Vector2(-300, 0), 220);
        badge.color = BadgeTint;
        item.taskIcon = DialogParts.Icon(badge.transform, "TaskIcon", "Icon/Star", new Vector2(0, 6), 150);
        // The row's columns sit side by side: the badge spans -410 to -190, this text -190 to 150
        // and the button 165 to 405. Widening one means moving its neighbours.
        var desc = DialogParts.Label(row, "Desc", new Vector2(-20, 0), new Vector2(340, 220), 54, DialogParts.BodyInk);
        desc.bold = true;
        item.taskDesc = desc;
        var (button, price) = DialogParts.BigButton(row, "TaskBtn", "Button/Green", new Vector2(285, 0), new Vector2(240, 150), "Icon/Diamond",
            item.OnTaskBtnClick);
        item.taskBtn = button;
        item.textCostAmount = price;
        price.fontSize = 64;
        // Shares the price button's centre, so the two overlap if both are visible; this method
        // hides neither.
        item.mark = DialogParts.Icon(row, "Mark", "Icon/Check", new Vector2(285, 0), 170);
        item.lightEffect = Burst(row, new Vector2(285, 0));
        return item;
    }

    /// <summary>A faint row in the second place, saying what comes next while only one task is on the list.</summary>
    private static Text NextHint(RectTransform card)
    {
        // Takes exactly the place and size of the second task row, so the two must not be shown
        // together.
        var row = DialogParts.Element("NextHint", card, new Vector2(0, RowY[1]), RowSize);
        var panel = row.gameObject.AddComponent<Image>();
        panel.sprite = ArtKit.Get("Panel/Dialog");
        panel.type = ImageType.Sliced;
        panel.color = RowTint.WithAlpha(0.45f);
        panel.raycastTarget = false;
        var lockIcon = DialogParts.Icon(row, "Icon", "Icon/Lock", new Vector2(-300, 0), 130);
        lockIcon.color = Color.White.WithAlpha(0.7f);
        var text = DialogParts.Label(row, "Text", new Vector2(70, 0), new Vector2(620, 220), 46, DialogParts.BodyInk.WithAlpha(0.7f));
        // The row starts hidden, yet its text is what the caller receives. Showing the hint
        // therefore means activating the text's parent; activating the text alone has no visible
        // effect.
        row.gameObject.SetActive(false);
        return text;
    }

    private static DiamondBurst Burst(RectTransform row, Vector2 at)
    {
        var holder = DialogParts.Element("LightEffect", row, at, new Vector2(10, 10));
        var burst = holder.gameObject.AddComponent<DiamondBurst>();
        burst.radius = 180f;
        // Even indexes give stars of size 60 and odd ones diamonds of size 44, five of each. They
        // all start on the holder's centre, and the holder stays inactive until the effect is
        // wanted.
        for (var i = 0; i < 10; i++)
            burst.pieces.Add(DialogParts.Icon(holder, $"Spark {i}", i % 2 == 0 ? "Particle/Star" : "Icon/Diamond", Vector2.Zero, i % 2 == 0 ? 60 : 44));
        holder.gameObject.SetActive(false);
        return burst;
    }
}
