/*
 * Builds the whole guidance overlay in code and hands back its controller already wired. Under one
 * root it creates the dim layer, the arrow and the text card, then stores the canvas, the arrow,
 * the card and its label on the controller. Whoever shows a step works through those references.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.Modes.Guidance;

/// <summary>Builds the guidance overlay: a dim layer that swallows taps, the arrow and a speech card.</summary>
internal static class GuidanceCanvasTemplate
{
    public static GuidanceCanvasController Create()
    {
        using (Runtime.BuildBatch())
        {
            var root = GameObject.CreateUi(GuidanceCanvasController.ObjectName);
            var canvas = root.AddComponent<Canvas>();
            canvas.sortingOrder = GuidanceCanvasController.SortingOrder;
            var dim = UiBuild.Stretched(root.transform, "Dim");
            var dimImage = dim.AddComponent<Image>();
            dimImage.color = Palette.Darken(Palette.Purple, 0.2f).WithAlpha(0.66f);
            dim.AddComponent<InputBlocker>();
            var controller = root.AddComponent<GuidanceCanvasController>();
            // These fields are filled only here, so a part that is rebuilt or replaced must be
            // assigned to the controller again.
            controller.canvas = canvas;
            controller.arrow = UiBuild.Element(root.transform, "Arrow", new Vector2(150, 150), Vector2.Zero).rectTransform;
            UiBuild.Picture(controller.arrow!.gameObject, "Icon/ArrowDown", Palette.Gold);
            var area = UiBuild.Element(root.transform, "TextArea", new Vector2(620, 230), Vector2.Zero);
            UiBuild.Picture(area, "Panel/Dialog", Color.White);
            // The label starts empty. At 540 by 170 in a 620 by 230 card, it is 80 units narrower
            // and 60 lower than its panel.
            var text = UiBuild.Label(area.transform, "Text", "", 52, Palette.Ink, new Vector2(540, 170), Vector2.Zero);
            text.bold = true;
            controller.textArea = area;
            controller.textGuidance = text;
            return controller;
        }
    }
}
