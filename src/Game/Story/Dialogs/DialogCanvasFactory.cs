/*
 * Builds one canvas object carrying the dialog controller and the back-button listener, with two
 * stretched children: the dimming overlay and the input blocker. Create stores both children in
 * the controller before returning it. The overlay's picture is made on first use and shared by
 * later calls.
 */
using SandSort.Engine;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Story.Dialogs;

/// <summary>Builds the persistent dialog canvas: the canvas, its overlay and its blocker.</summary>
internal static class DialogCanvasFactory
{
    /// <summary>The overlay's picture: the scene behind a scale dialog, dimmed to a deep violet.</summary>
    private static readonly Lazy<Sprite> OverlayPicture = new(() =>
    {
        // Sixteen pixels of one colour are enough: the image is stretched over its parent, and a
        // flat colour looks the same at any size.
        var image = new PixelImage("Dialog/Overlay", 4, 4);
        var dim = Palette.Darken(Palette.Purple, 0.22f).WithAlpha(0.62f);
        for (var y = 0; y < 4; y++)
            for (var x = 0; x < 4; x++) image.SetPixel(x, y, dim);
        image.MarkChanged();
        return new Sprite("Dialog/Overlay", image);
    });

    public static BelviaDialogCanvasController Create()
    {
        using (Runtime.BuildBatch())
        {
            var root = GameObject.CreateUi(BelviaDialogCanvasController.ObjectName);
            root.AddComponent<Canvas>().sortingOrder = BelviaDialogCanvasController.SortingOrder;
            var controller = root.AddComponent<BelviaDialogCanvasController>();
            controller.overlay = Overlay(root.transform);
            // The controller gets the blocker as a GameObject but the overlay as an Image, so only
            // the overlay's picture is directly at hand there.
            controller.blocker = Blocker(root.transform);
            root.AddComponent<DialogBackButton>();
            return controller;
        }
    }

    private static Image Overlay(Transform parent)
    {
        var go = GameObject.CreateUi("Overlay", parent);
        go.rectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.sprite = OverlayPicture.Value;
        return image;
    }

    private static GameObject Blocker(Transform parent)
    {
        var go = GameObject.CreateUi("Blocker", parent);
        go.rectTransform!.Stretch();
        go.AddComponent<InputBlocker>();
        return go;
    }
}
