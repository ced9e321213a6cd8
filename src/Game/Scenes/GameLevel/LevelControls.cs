using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The controls along the bottom of "Canvas 0", standing clear of the banner advert: undo with its count
/// and video badge, replay, and the extra-tube button ("video", "add", "tube", "count"); and the hidden
/// skip button that slides in at the top.
/// </summary>
internal static class LevelControls
{
    public const string UndoButtonName = "ButtonUndo";
    public const string ReplayButtonName = "ButtonReplay";
    public const float RowHeight = 282f;
    public const float Spread = 330f;
    public static readonly Vector2 ButtonSize = new(180, 180);
    public static readonly Vector2 IconSize = new(104, 104);
    public static readonly Vector2 BadgeSize = new(80, 80);
    public static readonly Vector2 BadgePosition = new(62, 62);

    public static void Build(Transform root, MainController2 controller)
    {
        UndoButton(root, controller);
        RoundButton(root, ReplayButtonName, "Icon/Replay", Palette.Blue, 0f, controller.Replay);
        AddStackButton(root, controller);
        SkipButton(root, controller);
    }

    private static void UndoButton(Transform root, MainController2 controller)
    {
        var (count, video) = UndoButton(root, controller.Undo);
        controller.numUndoText = count;
        controller.videoImage = video;
    }

    /// <summary>The undo button with its count badge and its hidden video badge.</summary>
    internal static (Text count, GameObject video) UndoButton(Transform root, Action onClick)
    {
        var undo = RoundButton(root, UndoButtonName, "Icon/Undo", Palette.Orange, -Spread, onClick);
        var badge = UiBuild.Element(undo.transform, "Badge", new Vector2(92, 76), BadgePosition);
        UiBuild.Picture(badge, "Button/Red", Palette.Red);
        var count = UiBuild.Label(badge.transform, "Count", "5", 50, Color.White, new Vector2(70, 60), new Vector2(0, 3));
        count.outlineColor = Palette.Darken(Palette.Red, 0.6f);
        var video = UiBuild.Element(undo.transform, "Video", BadgeSize, BadgePosition);
        UiBuild.Picture(video, "Icon/Video", Palette.Green);
        video.SetActive(false);
        return (count, video);
    }

    private static void AddStackButton(Transform root, MainController2 controller) =>
        controller.videoAddStack = AddStackButton(root, controller.VideoAddStack);

    /// <summary>The extra-tube button with its children "video", "add", "tube" and "count", and its attention hint.</summary>
    internal static Button AddStackButton(Transform root, Action onClick)
    {
        var add = Bottom(root, MainController2.AddStackButtonName, ButtonSize, new Vector2(Spread, RowHeight));
        var button = UiBuild.Button(add, "Button/Round", Palette.Green, onClick);
        button.GetComponent<Image>()!.color = Palette.Green;
        var tube = UiBuild.Picture(UiBuild.Element(add.transform, "tube", IconSize, new Vector2(0, 6)), "Icon/AddTube", Color.White);
        var plus = UiBuild.Element(add.transform, "add", new Vector2(92, 70), new Vector2(-64, -62));
        var plusImage = UiBuild.Picture(plus, "Button/Orange", Palette.Orange);
        var one = UiBuild.Label(plus.transform, "Plus", "+1", 44, Color.White, new Vector2(76, 56), new Vector2(0, 3));
        one.outlineColor = Palette.Darken(Palette.Orange, 0.6f);
        var video = UiBuild.Picture(UiBuild.Element(add.transform, "video", BadgeSize, BadgePosition), "Icon/Video", Palette.Green);
        UiBuild.Label(add.transform, "count", "", 44, Palette.Ink, new Vector2(80, 60), new Vector2(0, -70)).gameObject.SetActive(false);
        var hint = add.AddComponent<AddStackButtonController>();
        hint.imageFade.AddRange([tube, plusImage, video]);
        return button;
    }

    /// <summary>Inactive at its entry point beside the screen's right edge until the controller slides it in.</summary>
    private static void SkipButton(Transform root, MainController2 controller)
    {
        var skip = UiBuild.Element(root, MainController2.SkipButtonName, new Vector2(250, 116), Vector2.Zero);
        skip.transform.localPosition = MainController2.SkipEntryPosition;
        UiBuild.Button(skip, "Button/Orange", Palette.Orange, controller.OnSkipped);
        UiBuild.Picture(UiBuild.Element(skip.transform, "Video", new Vector2(70, 70), new Vector2(-78, 4)), "Icon/Video", Palette.Green);
        var text = UiBuild.Label(skip.transform, "Text", "", 54, Color.White, new Vector2(140, 80), new Vector2(34, 4));
        text.outlineColor = Palette.Darken(Palette.Orange, 0.6f);
        skip.SetActive(false);
    }

    /// <summary>A round button of <paramref name="colour"/> with a white glyph.</summary>
    private static GameObject RoundButton(Transform root, string name, string icon, Color colour, float x, Action onClick)
    {
        var go = Bottom(root, name, ButtonSize, new Vector2(x, RowHeight));
        UiBuild.Button(go, "Button/Round", colour, onClick);
        go.GetComponent<Image>()!.color = colour;
        UiBuild.Picture(UiBuild.Element(go.transform, "Icon", IconSize, new Vector2(0, 6)), icon, Color.White);
        return go;
    }

    /// <summary>An element standing on the bottom edge, kept above the unsafe strip.</summary>
    private static GameObject Bottom(Transform root, string name, Vector2 size, Vector2 position)
    {
        var element = UiBuild.Element(root, name, size, position, anchorY: 0f);
        element.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        return element;
    }
}
