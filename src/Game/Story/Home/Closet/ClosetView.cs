/*
 * Creates the closet's object tree and wires it to a ClosetController, which does everything after
 * that. Create publishes the controller, builds the back button, sheet, tabs and item areas,
 * stores each in the controller's properties and leaves the root inactive. The controller calls
 * back into this code for slot positions and tab colours, and stamps its item buttons from the
 * template made here.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Story.Home.Closet;

/// <summary>
/// Builds the closet: the back button in the top corner, and a sheet over the lower part of the screen with
/// the outfit and make-up tabs (a padlock on an empty one) above a row of round item buttons.
/// </summary>
public static class ClosetView
{
    public const string ObjectName = "Closet";
    public const float SheetHeight = 640f;
    public const float ItemSize = 210f;
    public const float ItemSpacing = 250f;
    public const int ItemsPerRow = 4;
    public static readonly Color TabOn = Palette.Pink;
    public static readonly Color TabOff = Color.FromHex("#C9BEE8");
    /// <summary>
    /// Measured from the bottom edge of the screen. An area 520 high around 290 spans 30 to 550,
    /// within the sheet, whose top is at 600.
    /// </summary>
    private static readonly Vector2 AreaCentre = new(0, 290);

    /// <summary>Where the i-th of <paramref name="count"/> items sits in its tab's area: rows of four, centred.</summary>
    public static Vector3 SlotPosition(int i, int count)
    {
        // Expects 0 <= i < count. For item 5 of 6: row 1 holds min(4, 6 - 4) = 2 items, the column
        // is 1, so x = (1 - 0.5) * 250 = 125 and y = -250. In a full row x runs from -375 to 375.
        // Dividing by 2f matters, as integer division would push rows with an even number of items
        // off centre.
        var row = i / ItemsPerRow;
        var inRow = Math.Min(ItemsPerRow, count - row * ItemsPerRow);
        var column = i % ItemsPerRow;
        return new Vector3((column - (inRow - 1) / 2f) * ItemSpacing, -row * ItemSpacing, 0);
    }

    public static ClosetController Create(Transform canvas)
    {
        using (Runtime.BuildBatch())
        {
            var root = UiBuild.Stretched(canvas, ObjectName);
            var closet = root.AddComponent<ClosetController>();
            closet.Publish();
            closet.backBtn = BackButton(root.transform, closet);
            // The centre sits at 320 - 40 = 280 above the bottom edge, so the sheet reaches up to
            // 600 and its lowest 40 units fall below the screen.
            var sheet = UiBuild.Element(root.transform, "ButtonsArea", new Vector2(1125, SheetHeight), new Vector2(0, SheetHeight / 2f - 40), anchorY: 0f);
            // The sheet takes taps itself, so those that miss a button do not reach what lies
            // behind it.
            UiBuild.Picture(sheet, "Panel/Dialog", Color.White, takesTaps: true);
            closet.buttonsArea = sheet;
            (closet.dressTab, closet.dressAreaLock) = Tab(sheet.transform, "DressTab", -230, "ClosetDress", "Icon/Hanger", closet.OnDressBtnClick);
            (closet.makeUpTab, closet.makeUpAreaLock) = Tab(sheet.transform, "MakeUpTab", 230, "ClosetMakeUp", "Icon/Brush", closet.OnMakeUpBtnClick);
            var hint = UiBuild.Label(sheet.transform, "EmptyHint", BelviaLanguageSystem.GetTranslation("ClosetEmpty"), 48, Palette.Ink,
                new Vector2(860, 120), new Vector2(0, -60));
            hint.color = Palette.Ink.WithAlpha(0.6f);
            closet.emptyHint = hint.gameObject;
            // The areas hang from the root, not the sheet, so hiding the sheet does not hide them
            // and the controller switches them separately. Being made after the sheet, they draw
            // over it.
            closet.dressArea = Area(root.transform, "DressArea");
            closet.makeUpArea = Area(root.transform, "MakeUpArea");
            closet.taskTypeItem = ItemTemplate();
            // Show treats an active root as an open closet and returns at once, so the root has to
            // start inactive for the first opening to work.
            root.SetActive(false);
            return closet;
        }
    }

    private static GameObject BackButton(Transform root, ClosetController closet)
    {
        var back = UiBuild.Element(root, "BackBtn", new Vector2(150, 150), new Vector2(-440, -150), anchorY: 1f);
        back.AddComponent<UIAdapter>();
        UiBuild.Button(back, "Button/Round", Color.White, closet.Hide);
        UiBuild.Picture(UiBuild.Element(back.transform, "Icon", new Vector2(88, 88), new Vector2(-4, 6)), "Icon/Back", Palette.Purple).color = Palette.Purple;
        return back;
    }

    private static (Image tab, GameObject padlock) Tab(Transform sheet, string name, float x, string labelKey, string icon, Action onClick)
    {
        var tab = UiBuild.Element(sheet, name, new Vector2(400, 140), new Vector2(x, SheetHeight / 2f - 110));
        UiBuild.Button(tab, "Panel/Pill", TabOff, onClick);
        // Read only after UiBuild.Button has run, since the image is expected on the tab by then.
        // The controller recolours it to mark the selected tab.
        var image = tab.GetComponent<Image>()!;
        UiBuild.Picture(UiBuild.Element(tab.transform, "Icon", new Vector2(90, 90), new Vector2(-130, 4)), icon, Color.White);
        var label = UiBuild.Label(tab.transform, "Text", BelviaLanguageSystem.GetTranslation(labelKey), 50, Color.White, new Vector2(230, 80), new Vector2(30, 4));
        label.outlineColor = new Color(0, 0, 0, 0.25f);
        // Placed over the tab's upper right corner and left visible here; each opening sets it
        // according to whether the tab has items.
        var padlock = UiBuild.Element(tab.transform, "Lock", new Vector2(86, 86), new Vector2(170, 40));
        UiBuild.Picture(padlock, "Button/Round", Palette.Grey).color = Palette.Darken(Palette.Purple, 0.7f);
        UiBuild.Picture(UiBuild.Element(padlock.transform, "Icon", new Vector2(56, 56), new Vector2(0, 3)), "Icon/Lock", Color.White);
        return (image, padlock);
    }

    private static Transform Area(Transform root, string name)
    {
        var area = UiBuild.Element(root, name, new Vector2(1000, 520), AreaCentre, anchorY: 0f);
        return area.transform;
    }

    private static Template ItemTemplate() => new("TaskTypeItem", root =>
    {
        root.rectTransform!.sizeDelta = new Vector2(ItemSize, ItemSize);
        var disc = root.AddComponent<Image>();
        disc.sprite = ArtKit.Get("Button/Round");
        disc.color = Palette.Pink;
        // Added before the button so that the click can be bound to this very item, whose task the
        // controller fills in after instantiating. MakeButtons also relies on this component being
        // present.
        var item = root.AddComponent<TaskTypeItemController>();
        var button = Modes.Settings.ButtonClickSound.Attach(root.AddComponent<Button>());
        button.onClick.AddListener(item.OnClick);
        var icon = GameObject.CreateUi("Icon", root.transform);
        icon.rectTransform!.sizeDelta = new Vector2(128, 128);
        var image = icon.AddComponent<Image>();
        image.sprite = ArtKit.Get("Icon/Star");
        image.preserveAspect = true;
        // Leaves taps to the disc underneath, which carries the button.
        image.raycastTarget = false;
        // Gives the controller the image to swap for the task's own icon; the star remains when no
        // such sprite is found.
        item.btnIcon = image;
    }) { IsUi = true };
}
