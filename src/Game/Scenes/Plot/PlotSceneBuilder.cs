/*
 * Builds the object tree of a story conversation and wires it to the controllers that play it.
 * Build creates the dialogue area first, gives it to PlotController, and then adds the skip button
 * and the cover, which both need the controller or feed it. The helper methods each create one
 * piece and return the component their caller stores, so the controllers receive their references
 * here. Creation order matters throughout: later siblings draw over earlier ones and get taps
 * first. Several pieces start hidden and wait for a controller to show them.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Art.Ui;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Plot;
using SandSort.Game.Story.Util;

namespace SandSort.Game.SceneBuilders;

/// <summary>
/// The plot scene: the dialogue area (background, two speaker sides with their text frames, the full-screen
/// tap and the choice buttons), the animation area, the skip button, the music and the cover fade between
/// plots. Laid out bottom up: frames along the bottom of the screen, portraits standing on them, the choices
/// centred above the heads.
/// </summary>
public static class PlotSceneBuilder
{
    public const string CanvasName = "Canvas";
    /// <summary>
    /// A story translation key, resolved once when the button is built.
    /// </summary>
    public const string SkipKey = "PlotSkip";
    /// <summary>
    /// Sets both the number of choice buttons and the height of their parent. With 4, Choice would
    /// give offsets 330, 165, 0 and -165: the lowest button stays put and the stack grows upward,
    /// no longer centred on ChoicesY.
    /// </summary>
    public const int ChoiceSlots = 3;

    /// <summary>
    /// The height comes from RoleDialogController, so the frame is built at the resting height that
    /// controller uses.
    /// </summary>
    public static readonly Vector2 FrameSize = new(1060, RoleDialogController.RestingHeight);
    private const float FrameBottom = 150f;
    /// <summary>
    /// Distance of each portrait from the middle of the screen; Part negates it for the left side.
    /// </summary>
    private const float PortraitX = 210f;
    private const float PortraitY = 1010f;
    private static readonly Vector2 PortraitSize = new(PortraitPainter.Width, PortraitPainter.Height);
    private static readonly Vector2 ChoiceSize = new(700, 150);
    private const float ChoiceSpacing = 165f;
    private const float ChoicesGap = 20f;
    /// <summary>
    /// Height of the hair line above the screen's bottom. Half the picture height less HeadTop is
    /// how far the head's top lies above the picture's centre, in picture pixels;
    /// PortraitUnitsPerPixel turns that into canvas units, and PortraitY adds the centre's own
    /// height.
    /// </summary>
    private const float HeadTopY = PortraitY + (PortraitPainter.Height / 2f - PortraitPainter.HeadTop) * RolePartController.PortraitUnitsPerPixel;
    // The choices stand centred above the speakers' heads, clear of every face and of the text frame below.
    private const float ChoicesY = HeadTopY + ChoicesGap + ChoiceSpacing + 75f;
    private static readonly Color CoverColour = Color.FromHex("#3B2A4F");
    private static readonly Color FrameInk = Color.FromHex("#4A3552");

    public static void Build(Scene scene)
    {
        GameMaster.EnsureExists();
        new GameObject("ScenesLoadChecker").AddComponent<ScenesLoadChecker>();
        var canvas = GameObject.CreateUi(CanvasName);
        canvas.AddComponent<Canvas>();
        var area = DialogueArea(canvas.transform);
        // Placed after the dialogue area so that it draws over it, and switched off until an
        // animation needs it.
        area.animationArea = UiBuild.Stretched(canvas.transform, "AnimationArea");
        area.animationArea.SetActive(false);
        var controller = new GameObject("PlotController").AddComponent<PlotController>();
        controller.rolePlotAreaController = area;
        // The controller must exist by now, because the button's listener is bound to its SkipPlot
        // method. Coming after the dialogue area also keeps the button above the full-screen tap
        // target.
        SkipButton(canvas.transform, controller);
        // Added last on the canvas, so an active cover hides everything else, the skip button
        // included.
        controller.sceneFader = Cover(canvas.transform);
        Music();
    }

    /// <summary>
    /// Stacks the area from back to front: background, both speakers, full-screen button, choices.
    /// The choices must follow the full-screen button, or it would lie over them and take their
    /// taps.
    /// </summary>
    private static RolePlotAreaController DialogueArea(Transform canvas)
    {
        var dialog = UiBuild.Stretched(canvas, "DialogArea");
        var area = dialog.AddComponent<RolePlotAreaController>();
        area.dialogArea = dialog;
        area.bg = Background(dialog.transform);
        area.rolePartLeft = Part(dialog.transform, RoleComeDirection.Left);
        area.rolePartRight = Part(dialog.transform, RoleComeDirection.Right);
        area.fullScreenButton = FullScreenButton(dialog.transform);
        // Both markers get the same point, so choices stand in the middle whichever side is
        // speaking.
        area.buttonPositionLeft = Marker(dialog.transform, "ButtonPositionLeft", new Vector2(0, ChoicesY));
        area.buttonPositionRight = Marker(dialog.transform, "ButtonPositionRight", new Vector2(0, ChoicesY));
        var buttons = UiBuild.Element(dialog.transform, "Buttons", new Vector2(ChoiceSize.X, ChoiceSize.Y * ChoiceSlots), new Vector2(0, ChoicesY), anchorY: 0f);
        area.buttonsParent = buttons.rectTransform;
        // Buttons enter the list from top to bottom, so list index 0 is the highest one.
        for (var i = 0; i < ChoiceSlots; i++) area.selectionsButtons.Add(Choice(buttons.transform, i));
        return area;
    }

    private static Image Background(Transform dialog)
    {
        var bg = UiBuild.Element(dialog, "Bg", new Vector2(Canvas.ReferenceWidth, 2436), Vector2.Zero).AddComponent<Image>();
        bg.raycastTarget = false;
        bg.color = Color.White;
        return bg;
    }

    /// <summary>
    /// Builds one speaker, mirrored by side. The steps depend on each other: the portrait precedes
    /// the frame so the frame overlaps it, and the CanvasGroup must be on the frame before
    /// TextFrame looks it up.
    /// </summary>
    private static RolePartController Part(Transform dialog, RoleComeDirection side)
    {
        var left = side == RoleComeDirection.Left;
        var root = UiBuild.Stretched(dialog, left ? "RolePartLeft" : "RolePartRight");
        var part = root.AddComponent<RolePartController>();
        part.roleComeDirection = side;
        var portrait = UiBuild.Element(root.transform, "Role", PortraitSize, new Vector2(left ? -PortraitX : PortraitX, PortraitY), anchorY: 0f);
        part.roleImage = portrait.AddComponent<Image>();
        part.roleImage.raycastTarget = false;
        var frame = UiBuild.Element(root.transform, "Frame", FrameSize, new Vector2(0, FrameBottom), anchorY: 0f);
        // With the pivot on the lower edge, FrameBottom is where the frame's bottom sits, and a
        // change of height grows it upward instead of both ways.
        frame.rectTransform!.pivot = new Vector2(0.5f, 0f);
        frame.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        part.frameBg = frame.AddComponent<CanvasGroup>();
        part.textRoleName = NameTab(frame.transform, left);
        // Relies on NameTab making the label a direct child of the object that carries the pill
        // image; a wrapper in between would break this lookup.
        part.nameTab = part.textRoleName.transform.parent!.gameObject.GetComponent<Image>();
        part.roleDialogController = TextFrame(frame);
        // Left until last, when the portrait, frame, tab and text are all assigned.
        part.ContentStatus = false;
        return part;
    }

    private static Text NameTab(Transform frame, bool left)
    {
        // The centre lies 8 units below the frame's top edge, so the 104-high tab straddles it: 44
        // units above and 60 below.
        var tab = UiBuild.Element(frame, "NameTab", new Vector2(380, 104), new Vector2(left ? -300 : 300, -8), anchorY: 1f);
        var image = UiBuild.Picture(tab, "Panel/Pill", Palette.Pink);
        image.color = Palette.Pink;
        var name = UiBuild.Label(tab.transform, "Name", "", 58, Color.White, new Vector2(340, 90), new Vector2(0, 2));
        name.outlineColor = Palette.Ink.WithAlpha(0.55f);
        name.outlineWidth = 4;
        return name;
    }

    private static RoleDialogController TextFrame(GameObject frame)
    {
        var back = UiBuild.Stretched(frame.transform, "FrameBg");
        // The name tab is already a child of the frame, so the panel has to be moved to the back
        // or it would cover the tab.
        back.transform.SetAsFirstSibling();
        UiBuild.Picture(back, "Panel/Dialog", Color.White);
        var dialog = frame.AddComponent<RoleDialogController>();
        dialog.frameBg = frame.rectTransform;
        dialog.frameGroup = frame.GetComponent<CanvasGroup>();
        dialog.textBase = FrameText(frame.transform, "TextBase");
        // Both texts share one rectangle and style, but only textShow is drawn; textBase stays
        // present with its rendering off.
        dialog.textBase.enabled = false;
        dialog.textShow = FrameText(frame.transform, "TextShow");
        var mark = UiBuild.Element(frame.transform, "TapMark", new Vector2(64, 64), new Vector2(-70, 60), anchorX: 1f, anchorY: 0f);
        dialog.tapContinueBtn = UiBuild.Picture(mark, "Icon/Back", Palette.Pink);
        // Reuses the back icon, turned a quarter, as the tap hint in the frame's lower right
        // corner.
        mark.transform.localEulerAngles = new Vector3(0, 0, 90);
        mark.AddComponent<Pulse>().peak = 1.18f;
        mark.SetActive(false);
        return dialog;
    }

    private static Text FrameText(Transform frame, string name)
    {
        var go = GameObject.CreateUi(name, frame);
        go.rectTransform!.Stretch(left: 70, right: 70, bottom: 60, top: 110);
        var text = go.AddComponent<Text>();
        text.fontSize = 54;
        text.color = FrameInk;
        text.alignment = TextAnchor.UpperLeft;
        text.wrap = true;
        return text;
    }

    private static Button FullScreenButton(Transform dialog)
    {
        var go = UiBuild.Stretched(dialog, "FullScreenButton");
        var image = go.AddComponent<Image>();
        // Invisible, yet needed: the image is what gives the button an area to tap.
        image.color = Color.Clear;
        return go.AddComponent<Button>();
    }

    /// <summary>
    /// A one-unit element with nothing to draw; only its position is used.
    /// </summary>
    private static RectTransform Marker(Transform dialog, string name, Vector2 position) =>
        UiBuild.Element(dialog, name, Vector2.One, position, anchorY: 0f).rectTransform!;

    private static SelectionButton Choice(Transform buttons, int index)
    {
        // Offsets from the parent's centre for three slots are 165, 0 and -165. Buttons 150 high
        // at a spacing of 165 leave gaps of 15, and the lowest one's bottom edge falls 240 below
        // ChoicesY, which is ChoicesGap above the heads.
        var go = UiBuild.Element(buttons, $"Selection{index + 1}", ChoiceSize, new Vector2(0, (ChoiceSlots - 1 - index) * ChoiceSpacing - ChoiceSpacing), anchorY: 0.5f);
        var selection = go.AddComponent<SelectionButton>();
        UiBuild.Picture(go, "Button/Blue", Palette.Blue, takesTaps: true);
        selection.button = go.AddComponent<Button>();
        var caption = UiBuild.Label(go.transform, "Text", "", 54, Color.White, ChoiceSize - new Vector2(60, 40), new Vector2(0, 6));
        caption.outlineColor = Palette.Darken(Palette.Blue, 0.6f);
        caption.outlineWidth = 4;
        selection.textButton = caption;
        // Starts hidden, so no empty button shows before a choice is offered.
        go.SetActive(false);
        return selection;
    }

    private static void SkipButton(Transform canvas, PlotController controller)
    {
        var skip = UiBuild.Element(canvas, "SkipBtn", new Vector2(260, 110), new Vector2(400, -150), anchorY: 1f);
        skip.AddComponent<UIAdapter>();
        // The picture has to take taps, as it is the button's only touch area.
        UiBuild.Picture(skip, "Panel/Pill", Palette.Ink, takesTaps: true).color = Color.White.WithAlpha(0.85f);
        var button = skip.AddComponent<Button>();
        button.onClick.AddListener(controller.SkipPlot);
        skip.AddComponent<CustomButtonController>();
        var label = UiBuild.Label(skip.transform, "Text", BelviaLanguageSystem.GetTranslation(SkipKey), 52, Palette.Ink, new Vector2(220, 90), new Vector2(0, 2));
        label.outlineColor = Color.Clear;
    }

    /// <summary>
    /// The fader sits on a holder that stays active while only its child cover is switched off, so
    /// the component isn't disabled along with the picture.
    /// </summary>
    private static SceneFader Cover(Transform canvas)
    {
        var holder = UiBuild.Stretched(canvas, "SceneFader");
        var fader = holder.AddComponent<SceneFader>();
        var cover = UiBuild.Stretched(holder.transform, "Cover").AddComponent<Image>();
        cover.color = CoverColour;
        cover.gameObject.SetActive(false);
        fader.imageCover = cover;
        return fader;
    }

    private static void Music()
    {
        var music = new GameObject("PlotBgm");
        var source = music.AddComponent<AudioSource>();
        music.AddComponent<BgmController>();
        var player = music.AddComponent<PlotBgmController>();
        // Hands over the source created above on the same object, so the player doesn't have to
        // search for one.
        player.audioSource = source;
    }
}
