/*
 * Assembles the option area and wires it to its controller. The controller sits on a full-size
 * root while the visible parts hang under a child panel, so hiding the panel leaves the controller
 * active. Taps on a slot go through SingleSelectionController, whose event the area controller
 * listens to; the confirm and close buttons call the area controller directly.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Characters;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Story.Config;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Selection;

/// <summary>
/// Builds the option area: a rounded panel along the bottom of the screen with one card per option slot,
/// a round confirm button with a tick, and a close button for the closet.
/// </summary>
public static class SelectionsAreaView
{
    public const string ObjectName = "SelectionsArea";
    /// <summary>
    /// The controller asks for an icon for each slot, so a task with fewer than three icons logs an
    /// error and leaves the extra slots without one.
    /// </summary>
    public const int SlotCount = 3;
    public static readonly Vector2 PanelSize = new(1065, 470);
    private const float SlotSize = 260f;
    /// <summary>
    /// Distance between slot centres, not between edges: with cards 260 wide, 40 units stay free
    /// between neighbours.
    /// </summary>
    private const float SlotGap = 300f;

    public static SelectionsAreaController Create(Transform parent)
    {
        using (Runtime.BuildBatch())
        {
            var root = UiBuild.Stretched(parent, ObjectName);
            var area = root.AddComponent<SelectionsAreaController>();
            // Half the panel's height plus 60 gives y = 295 from the bottom anchor, which keeps a
            // margin of 60 beneath the panel.
            var panel = UiBuild.Element(root.transform, "Panel", PanelSize, new Vector2(0, PanelSize.Y / 2f + 60), anchorY: 0f);
            panel.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
            UiBuild.Picture(panel, "Panel/Dialog", Color.White, takesTaps: true);
            // The controller's Awake hides this panel, or the area's own object if none is set, so
            // it has to be assigned before Awake runs.
            area.panel = panel;
            // A slot's place in this list is its option index, so the order of adding must match
            // the left-to-right order on screen.
            for (var i = 0; i < SlotCount; i++) area.selectionControllers.Add(Slot(panel.transform, i));
            // The buttons straddle the panel's top corners, at x = 492.5 for confirm and -492.5
            // for close, both at y = 245, just above the top edge at 235.
            area.getBtn = RoundButton(panel.transform, "GetBtn", new Vector2(PanelSize.X / 2f - 40, PanelSize.Y / 2f + 10), "Button/Green", Palette.Green, "Icon/Check", ButtonSoundType.OnGetClick, () => _ = area.OnGetBtnClick());
            area.closeBtn = RoundButton(panel.transform, "CloseBtn", new Vector2(-PanelSize.X / 2f + 40, PanelSize.Y / 2f + 10), "Button/Red", Palette.Red, "Icon/Close", ButtonSoundType.Common, () => _ = area.OnCloseBtnClick());
            return area;
        }
    }

    private static SingleSelectionController Slot(Transform panel, int index)
    {
        // Subtracting half of SlotCount - 1 centres the row: indices 0, 1 and 2 land at x = -300,
        // 0 and 300.
        var go = UiBuild.Element(panel, $"Selection{index + 1}", new Vector2(SlotSize, SlotSize), new Vector2((index - (SlotCount - 1) / 2f) * SlotGap, -10));
        UiBuild.Picture(go, RevealArt.SlotCard, Color.White, takesTaps: true);
        var slot = go.AddComponent<SingleSelectionController>();
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(slot.OnSelectionClick);
        go.AddComponent<CustomButtonController>().buttonSoundType = ButtonSoundType.OnSelectClick;
        var icon = UiBuild.Element(go.transform, "Icon", new Vector2(200, 200), new Vector2(0, 4)).AddComponent<Image>();
        // The icon covers most of the card; ignoring raycasts lets a tap on it reach the card's
        // button.
        icon.raycastTarget = false;
        icon.preserveAspect = true;
        slot.skinIcon = icon;
        var mark = UiBuild.Element(go.transform, "SelectedMark", new Vector2(SlotSize, SlotSize), Vector2.Zero);
        UiBuild.Picture(mark, RevealArt.SlotMark, Palette.Pink);
        // Starts hidden, so no card looks chosen before a pick is shown.
        mark.SetActive(false);
        slot.selectedMark = mark;
        return slot;
    }

    private static GameObject RoundButton(Transform parent, string name, Vector2 position, string sprite, Color colour, string icon, ButtonSoundType sound, Action onClick)
    {
        var go = UiBuild.Element(parent, name, new Vector2(150, 150), position);
        UiBuild.Picture(go, "Button/Round", colour, takesTaps: true).color = colour;
        go.AddComponent<Button>().onClick.AddListener(onClick);
        go.AddComponent<CustomButtonController>().buttonSoundType = sound;
        UiBuild.Picture(UiBuild.Element(go.transform, "Icon", new Vector2(86, 86), new Vector2(0, 4)), icon, Color.White);
        return go;
    }
}
