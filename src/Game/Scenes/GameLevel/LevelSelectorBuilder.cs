/*
 * Builds a toggle and a keypad box under one holder object and attaches a LevelSelectorController
 * to that holder. The toggle calls the controller's static SwitchVisible, so it can be wired
 * before the controller exists. The keys call instance methods, so the component is added before
 * any of them is made. Build lays out the tree, KeyButton makes each key, and the box is switched
 * off once it is complete.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Modes.LevelSelector;

namespace SandSort.Game.SceneBuilders;

/// <summary>The developer's level selector on the level screen: a small "LV" toggle and, when open, a number box with a keypad.</summary>
internal static class LevelSelectorBuilder
{
    public const string Name = "LevelSelector";
    private const float Key = 120f;

    public static LevelSelectorController Build(Transform root)
    {
        var holder = UiBuild.Element(root, Name, new Vector2(130, 90), new Vector2(-445, -300), anchorY: 1f);
        holder.AddComponent<UIAdapter>();
        var toggle = UiBuild.Element(holder.transform, "Toggle", new Vector2(130, 90), Vector2.Zero);
        UiBuild.Button(toggle, "Button/Grey", Palette.Grey, LevelSelectorController.SwitchVisible);
        UiBuild.Label(toggle.transform, "Text", "LV", 44, Palette.Ink, new Vector2(110, 70), Vector2.Zero);
        var box = UiBuild.Element(holder.transform, "Box", new Vector2(420, 640), new Vector2(150, -380));
        UiBuild.Picture(box, "Panel/Dialog", Color.White);
        var controller = holder.AddComponent<LevelSelectorController>();
        controller.box = box;
        controller.inputField = UiBuild.Label(box.transform, "InputField", "", 64, Palette.Ink, new Vector2(360, 90), new Vector2(0, 250));
        for (int d = 0; d <= 9; d++)
        {
            // A for loop has one variable for all its turns, so the lambda needs its own copy.
            // Capturing d itself would make each digit key type '0' + 10, a colon.
            int digit = d;
            // Digits 1 to 9 fill three rows from the top, with 0 in the row below. For d = 5, the
            // column is 4 % 3 = 1 and the row 4 / 3 = 1, which gives (0, 10).
            var at = d == 0 ? new Vector2(0, -210) : new Vector2((d - 1) % 3 * Key - Key, 130 - (d - 1) / 3 * Key);
            KeyButton(box.transform, "Key" + d, d.ToString(), at, Palette.Blue, () => controller.Type((char)('0' + digit)));
        }
        KeyButton(box.transform, "Erase", "<", new Vector2(-Key, -210), Palette.Orange, controller.Erase);
        KeyButton(box.transform, "Go", "Go", new Vector2(Key, -210), Palette.Green, controller.Go);
        box.SetActive(false);
        return controller;
    }

    private static void KeyButton(Transform box, string name, string label, Vector2 at, Color colour, Action onClick)
    {
        // The size is 12 less than the 120 pitch, so neighbouring keys keep a gap of 12.
        var key = UiBuild.Element(box, name, new Vector2(Key - 12, Key - 12), at);
        UiBuild.Button(key, "Button/Round", colour, onClick);
        key.GetComponent<Image>()!.color = colour;
        UiBuild.Label(key.transform, "Text", label, 52, Color.White, new Vector2(90, 80), Vector2.Zero);
    }
}
