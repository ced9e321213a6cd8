/*
 * Builds the settings dialog in one pass over the root object that the template hands to Build.
 * The dimmed backdrop goes in before the card, and the controller is added before the parts whose
 * clicks it handles. The row and link helpers return their text labels, created empty, and Build
 * stores them in the controller's fields. The switches need no wiring to the controller: each is a
 * component that reads and flips its own setting. Positions within the card are offsets from its
 * centre.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Settings;

/// <summary>Builds the settings dialog: a dimmed front canvas with a card holding the title, three switch rows and two link buttons.</summary>
internal static class SettingsPanelFactory
{
    public const int SortingOrder = 500;
    private static readonly Vector2 CardSize = new(940, 1260);
    private static readonly Color Ink = Palette.Ink;

    public static Template Template { get; } = new("DialogMenu", Build) { IsUi = true };

    private static void Build(GameObject root)
    {
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        root.AddComponent<InputBlocker>();
        // The picture is tinted after creation; alpha 0.6 lets what lies behind the dialog show
        // through.
        UiBuild.Picture(UiBuild.Stretched(root.transform, "Dim"), "Panel/Dim", Color.Black).color = new Color(0.05f, 0.04f, 0.15f, 0.6f);
        var card = UiBuild.Element(root.transform, "Content", CardSize, Vector2.Zero);
        card.AddComponent<DialogScaler>();
        UiBuild.Picture(card, "Panel/Dialog", Color.White);
        // Added before the close and link buttons because their click handlers are methods of this
        // instance.
        var menu = root.AddComponent<DialogMenuController>();
        menu.textTitle = UiBuild.Label(card.transform, "Title", "", 84, Ink, new Vector2(700, 120), new Vector2(0, 500));
        CloseButton(card.transform, menu);
        // The names cross here: the "Sound" row takes SwitchMusic, which flips the sound-effects
        // setting, while the "Music" row takes SwitchBgMusic. Rows are 150 high and 180 apart,
        // leaving gaps of 30.
        menu.textSound = SwitchRow<SwitchMusic>(card.transform, "Sound", "Icon/Sound", Palette.Orange, 290);
        menu.textMusic = SwitchRow<SwitchBgMusic>(card.transform, "Music", "Icon/Music", Palette.Pink, 110);
        menu.textVibration = SwitchRow<SwitchVibration>(card.transform, "Vibration", "Icon/Vibrate", Palette.Blue, -70);
        menu.textPrivacy = LinkButton(card.transform, "Privacy", "Button/Blue", Palette.Blue, -290, menu.OnPrivacyClick);
        menu.textFeedback = LinkButton(card.transform, "Feedback", "Button/Green", Palette.Green, -460, menu.OnFeedBackClick);
    }

    private static void CloseButton(Transform card, DialogMenuController menu)
    {
        // With the 940 by 1260 card this gives (400, 560); the button's half size of 65 leaves 5
        // units to the card's top and right edges.
        var close = UiBuild.Element(card, "CloseBtn", new Vector2(130, 130), new Vector2(CardSize.X / 2 - 70, CardSize.Y / 2 - 70));
        UiBuild.Button(close, "Button/Round", Color.White, menu.OnCloseBtnClick);
        UiBuild.Picture(UiBuild.Element(close.transform, "Icon", new Vector2(70, 70), new Vector2(0, 6)), "Icon/Close", Palette.Red);
    }

    /// <summary>An icon, a label and a switch of kind <typeparamref name="T"/>; returns the label.</summary>
    private static Text SwitchRow<T>(Transform card, string name, string icon, Color badge, float y) where T : SwitchBase, new()
    {
        // Across the 820 wide row the badge covers -402 to -278, the label -260 to 120 and the
        // switch 180 to 400, so a wider label soon meets a neighbour.
        var row = UiBuild.Element(card, name, new Vector2(820, 150), new Vector2(0, y));
        var circle = UiBuild.Element(row.transform, "Badge", new Vector2(124, 124), new Vector2(-340, 0));
        UiBuild.Picture(circle, "Button/Round", badge).color = badge;
        UiBuild.Picture(UiBuild.Element(circle.transform, "Icon", new Vector2(80, 80), new Vector2(0, 6)), icon, Color.White);
        var label = UiBuild.Label(row.transform, "Text", "", 60, Ink, new Vector2(380, 110), new Vector2(-70, 0));
        label.alignment = TextAnchor.MiddleLeft;
        var toggle = UiBuild.Element(row.transform, "Switch", new Vector2(220, 110), new Vector2(290, 0));
        // The image is transparent, so only the two faces below are seen.
        toggle.AddComponent<Image>().color = Color.Clear;
        ButtonClickSound.Attach(toggle.AddComponent<Button>());
        SwitchFace(toggle.transform, SwitchBase.OnChild, Palette.Green, knobX: 55);
        SwitchFace(toggle.transform, SwitchBase.OffChild, Palette.Grey, knobX: -55);
        // Added last because the switch's Awake looks up the Button and the two faces by child
        // name, and logs an error for any it cannot find.
        toggle.AddComponent<T>();
        return label;
    }

    /// <summary>
    /// Both faces fill the same area and SwitchBase.UpdateUI shows one at a time. A 90 wide knob at
    /// 55 ends at 100, 10 units short of the 220 wide face's edge; -55 mirrors that.
    /// </summary>
    private static void SwitchFace(Transform toggle, string name, Color colour, float knobX)
    {
        var face = UiBuild.Stretched(toggle, name);
        UiBuild.Picture(face, "Panel/Pill", colour).color = colour;
        UiBuild.Picture(UiBuild.Element(face.transform, "Knob", new Vector2(90, 90), new Vector2(knobX, 0)), "Button/Round", Color.White);
    }

    /// <summary>A wide button with a centred caption; returns the caption.</summary>
    private static Text LinkButton(Transform card, string name, string sprite, Color fallback, float y, Action onClick)
    {
        var button = UiBuild.Element(card, name, new Vector2(620, 150), new Vector2(0, y));
        UiBuild.Button(button, sprite, fallback, onClick);
        var caption = UiBuild.Label(button.transform, "Text", "", 58, Color.White, new Vector2(540, 100), new Vector2(0, 6));
        // The outline derives from the button's own fallback colour, so a new colour needs no
        // second change.
        caption.outlineColor = Palette.Darken(fallback, 0.7f);
        return caption;
    }
}
