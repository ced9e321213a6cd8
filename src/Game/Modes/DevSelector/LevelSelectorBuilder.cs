/*
 * Builds the level selector under a given parent and wires it to its controller. The toggle and
 * the box are siblings under one root, so hiding the box leaves the toggle in place to open it
 * again. Key presses go to the controller, which edits the text label as its number field and
 * passes a valid level to the callback registered here.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Board;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.DevSelector;

/// <summary>
/// The developer's level selector: an invisible spot over the level title that opens and closes the box,
/// and the box with the typed number, a keypad and a go button. Inactive outside development builds.
/// </summary>
internal static class LevelSelectorBuilder
{
    public const string ObjectName = "LevelSelector";
    public const string ToggleName = "LevelSelectorToggle";
    public const string GoName = "Go";
    public const string EraseName = "Erase";
    private static readonly Vector2 KeySize = new(150, 120);
    private const float KeyGap = 24f;

    public static LevelSelectorController Build(Transform pages)
    {
        var root = UiBuild.Stretched(pages, ObjectName);
        var toggle = UiBuild.Element(root.transform, ToggleName, new Vector2(600, 150), new Vector2(0, -150), anchorY: 1f);
        toggle.AddComponent<UIAdapter>();
        toggle.AddComponent<InputBlocker>();
        toggle.AddComponent<Button>().onClick.AddListener(LevelSelectorController.SwitchVisible);
        var box = UiBuild.Element(root.transform, "Box", new Vector2(600, 860), new Vector2(0, 80));
        UiBuild.Picture(box, "Panel/Dialog", Color.White, takesTaps: true);
        var field = UiBuild.Element(box.transform, "Input", new Vector2(500, 120), new Vector2(0, 330));
        UiBuild.Picture(field, "Panel/Pill", Palette.Ink).color = Palette.Ink.WithAlpha(0.85f);
        var text = UiBuild.Label(field.transform, "Text", "", 70, Color.White, new Vector2(440, 100), Vector2.Zero);
        var selector = root.AddComponent<LevelSelectorController>();
        // The label itself holds the typed number: the controller reads and edits its text, so it
        // starts empty.
        selector.inputField = text;
        selector.box = box;
        Keypad(box.transform, selector);
        // The callback is static and a static-state reset clears it, so each build registers it
        // again; without it Go does nothing with a valid level.
        LevelSelectorController.SetOnLevelSelect(MainController2.PlayChosenLevel);
        return selector;
    }

    private static void Keypad(Transform box, LevelSelectorController selector)
    {
        string[] keys = ["1", "2", "3", "4", "5", "6", "7", "8", "9", EraseName, "0", GoName];
        for (var i = 0; i < keys.Length; i++)
        {
            var key = keys[i];
            // Integer division gives the row and the remainder the column, centred on 0. For "0",
            // i = 10: column 1 and row 3 give x = 0 and y = 170 - 3 * 144 = -262.
            var position = new Vector2((i % 3 - 1) * (KeySize.X + KeyGap), 170 - i / 3 * (KeySize.Y + KeyGap));
            var go = UiBuild.Element(box, key, KeySize, position);
            var sprite = key == GoName ? "Button/Green" : key == EraseName ? "Button/Red" : "Button/Blue";
            // The key variable is declared inside the loop, so each digit's lambda keeps its own
            // key.
            Action press = key switch
            {
                GoName => selector.Go,
                EraseName => selector.Erase,
                _ => () => selector.Type(key[0]),
            };
            UiBuild.Button(go, sprite, Palette.Blue, press);
            UiBuild.Label(go.transform, "Label", key == EraseName ? "Del" : key, 56, Color.White, new Vector2(120, 80), new Vector2(0, 6));
        }
    }
}
