/*
 * Builds the settings dialog's object tree in code and wires it to its DialogMenuController.
 * Register hands Create to the dialog templates, and the template calls Build with the root
 * object. Build gets the controller first, because the buttons bind its click handlers, then
 * stores each label it makes in the controller's text properties. The labels of the rows start
 * empty; the controller's Awake fills them by language key and skips a label that is still null.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Services.Server.Account;
using SandSort.Game.Story.Dialogs;
using SandSort.Game.Story.Dialogs.Templates;

namespace SandSort.Game.Modes.Settings;

/// <summary>
/// The settings dialog's template: a card with the ribbon title and a close button, four rows with an icon
/// badge, a label and a switch, the privacy and feedback buttons, and the account row.
/// </summary>
internal static class DialogMenuTemplate
{
    private const float CardWidth = 900f;
    private const float CardHeight = 1510f;
    private const float RowWidth = 760f;
    private static readonly Color RowTint = Color.FromHex("#EEE8FF");

    public static Template Create() => new(nameof(BelviaDialogsName.DialogMenu), Build) { IsUi = true };

    /// <summary>Makes the dialog loadable by its name on the dialog canvas (once; later calls do nothing).</summary>
    public static void Register() => BelviaDialogTemplates.Register(BelviaDialogsName.DialogMenu, Create);

    private static void Build(GameObject root)
    {
        var menu = DialogParts.Root<DialogMenuController>(root);
        var card = DialogParts.Card(root.transform, CardWidth, CardHeight);
        card.gameObject.AddComponent<DialogScaler>();
        menu.textTitle = DialogParts.Ribbon(card);
        CloseButton(card, menu);
        // The rows sit 170 apart and are 150 high, which leaves gaps of 20. The sound row takes
        // SwitchMusic and the music row SwitchBgMusic, in line with GameSetting, where
        // MusicSetting means sound effects and BgMusicSetting the background music.
        menu.textSound = SwitchRow<SwitchMusic>(card, "Sound", "Icon/Sound", Palette.Orange, 505);
        menu.textMusic = SwitchRow<SwitchBgMusic>(card, "Music", "Icon/Music", Palette.Pink, 335);
        menu.textVibration = SwitchRow<SwitchVibration>(card, "Vibration", "Icon/Vibrate", Palette.Blue, 165);
        menu.textColourBlind = SwitchRow<SwitchColourBlind>(card, "ColourBlind", "Icon/Star", Palette.Purple, -5);
        menu.textPrivacy = DialogParts.BigButton(card, "Privacy", "Button/Blue", new Vector2(0, -215), new Vector2(620, 160), null,
            menu.OnPrivacyClick).label;
        menu.textFeedback = DialogParts.BigButton(card, "Feedback", "Button/Green", new Vector2(0, -400), new Vector2(620, 160), null,
            menu.OnFeedBackClick).label;
        AccountRow.Build(card, RowWidth, -580, RowTint);
    }

    private static void CloseButton(RectTransform card, DialogMenuController menu)
    {
        // Positions count from the card's centre, so this is (410, 715); the 130-wide button then
        // reaches 25 beyond the card's top and right edges.
        var corner = new Vector2(CardWidth / 2 - 40, CardHeight / 2 - 40);
        var close = UiBuild.Element(card, "CloseBtn", new Vector2(130, 130), corner);
        UiBuild.Button(close, "Button/Round", Color.White, menu.OnCloseBtnClick);
        UiBuild.Picture(UiBuild.Element(close.transform, "Icon", new Vector2(66, 66), new Vector2(0, 5)), "Icon/Close", Palette.Red);
    }

    /// <summary>A tinted row with an icon badge, a label and a switch of kind <typeparamref name="T"/>; returns the label.</summary>
    private static Text SwitchRow<T>(RectTransform card, string name, string icon, Color badge, float y) where T : SwitchBase, new()
    {
        var row = UiBuild.Element(card, name, new Vector2(RowWidth, 150), new Vector2(0, y));
        UiBuild.Picture(row, "Panel/Pill", RowTint).color = RowTint;
        // Across the 760-wide row, the badge is centred at -300 and ends at -242, the label runs
        // from -230 to 110, and the switch from 145 to 345. Widening one of them means moving its
        // neighbours.
        DialogParts.Badge(row.transform, "Badge", icon, badge, new Vector2(-RowWidth / 2 + 80, 0), 116);
        var label = UiBuild.Label(row.transform, "Text", "", 56, DialogParts.BodyInk, new Vector2(340, 100), new Vector2(-60, 0));
        label.alignment = TextAnchor.MiddleLeft;
        Switch<T>(row.transform, new Vector2(RowWidth / 2 - 135, 0));
        return label;
    }

    private static void Switch<T>(Transform row, Vector2 position) where T : SwitchBase, new()
    {
        var toggle = UiBuild.Element(row, "Switch", new Vector2(200, 104), position);
        // The clear image shows nothing itself; the visible look comes from the two faces below.
        toggle.AddComponent<Image>().color = Color.Clear;
        ButtonClickSound.Attach(toggle.AddComponent<Button>());
        SwitchFace(toggle.transform, SwitchBase.OnChild, Palette.Green, knobX: 48);
        SwitchFace(toggle.transform, SwitchBase.OffChild, Palette.Grey, knobX: -48);
        // Added last, when the button and both faces, named by the constants of SwitchBase, are
        // already in place.
        toggle.AddComponent<T>();
    }

    private static void SwitchFace(Transform toggle, string name, Color colour, float knobX)
    {
        var face = UiBuild.Stretched(toggle, name);
        UiBuild.Picture(face, "Panel/Pill", colour).color = colour;
        // At 48 either side of the centre, the 86-wide knob ends 9 short of the edge of the
        // 200-wide switch, the same margin as above and below it in the height of 104.
        UiBuild.Picture(UiBuild.Element(face.transform, "Knob", new Vector2(86, 86), new Vector2(knobX, 0)), "Button/Round", Color.White);
    }
}
