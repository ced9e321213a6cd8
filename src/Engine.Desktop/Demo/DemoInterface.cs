/*
 * Builds the demo's interface once, as a tree of objects under one canvas, and keeps no reference
 * to it. Build makes the canvas and hands its transform to one helper per element; AddText serves
 * the title, the caption and the button's label alike. Nothing here runs per frame: FillPulse
 * moves the ring and the bar, and TapCounter rewrites the label, each looking up the Image or
 * Button on its own object.
 */
using System.Numerics;

namespace SandSort.Engine.Desktop.Demo;

/// <summary>The demo's interface: a title with an outline, a wrapped caption, a sliced button counting taps, a radial ring and a bar that fill over time.</summary>
internal static class DemoInterface
{
    public static void Build()
    {
        var canvasGo = GameObject.CreateUi("Canvas");
        canvasGo.AddComponent<Canvas>().sortingOrder = 0;
        var root = canvasGo.transform;
        var title = AddText(root, "Title", "SandSort", 120, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1000, 160));
        title.bold = true;
        title.outlineColor = Color.FromHex("#0D1226");
        title.outlineWidth = 6f;
        var caption = AddText(root, "Caption", "Tilted tubes clip their sand exactly, whatever the angle. Tap the button below!", 44,
            new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(900, 120));
        caption.color = Color.FromHex("#C9D4F2");
        AddButton(root);
        AddRadial(root);
        AddBar(root);
    }

    /// <summary>
    /// The anchor is a fraction of the parent and the position an offset from it with y upwards, so
    /// (0.5, 1) and (0, -110) put the title 110 below the middle of the top edge. Colour, weight
    /// and outline are left to the caller through the returned Text.
    /// </summary>
    private static Text AddText(Transform parent, string name, string content, float size, Vector2 anchor, Vector2 position, Vector2 box)
    {
        var go = GameObject.CreateUi(name, parent);
        var rt = go.rectTransform!;
        rt.Anchor(anchor.X, anchor.Y);
        rt.anchoredPosition = position;
        rt.sizeDelta = box;
        var text = go.AddComponent<Text>();
        text.text = content;
        text.fontSize = size;
        return text;
    }

    private static void AddButton(Transform parent)
    {
        var go = GameObject.CreateUi("ButtonTap", parent);
        var rt = go.rectTransform!;
        rt.Anchor(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0, 330);
        rt.sizeDelta = new Vector2(620, 170);
        var image = go.AddComponent<Image>();
        // With radius 40 the border is 42 on each side, so of the 96 pixels only the middle 12
        // stretch to the button's size. The picture is white so that image.color alone sets its
        // colour.
        image.sprite = DemoArt.RoundedRect("button", 96, 96, 40, Color.White, sliced: true);
        image.type = ImageType.Sliced;
        image.color = Color.FromHex("#F2A93B");
        go.AddComponent<Button>();
        var label = AddText(go.transform, "Label", "Taps: 0", 64, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 150));
        label.bold = true;
        label.color = Color.FromHex("#2A1A05");
        label.bestFit = true;
        // Sits on the button's object, not the label's, because its Start looks for the Button
        // beside it.
        go.AddComponent<TapCounter>().label = label;
    }

    private static void AddRadial(Transform parent)
    {
        var go = GameObject.CreateUi("Ring", parent);
        var rt = go.rectTransform!;
        rt.Anchor(0f, 1f);
        rt.anchoredPosition = new Vector2(110, -400);
        rt.sizeDelta = new Vector2(150, 150);
        var image = go.AddComponent<Image>();
        // The band runs from radius 41 to 63 in a picture of radius 64, which leaves a pixel for
        // the soft outer edge.
        image.sprite = DemoArt.Ring("ring", 128, 22, Color.White);
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Radial360;
        image.color = Color.FromHex("#4BC46A");
        go.AddComponent<FillPulse>();
    }

    private static void AddBar(Transform parent)
    {
        var back = GameObject.CreateUi("BarBack", parent);
        var rt = back.rectTransform!;
        rt.Anchor(0.5f, 0f);
        rt.anchoredPosition = new Vector2(0, 150);
        rt.sizeDelta = new Vector2(800, 40);
        back.AddComponent<Image>().color = new Color(1, 1, 1, 0.15f);
        var fill = GameObject.CreateUi("BarFill", back.transform);
        fill.rectTransform!.Stretch();
        var image = fill.AddComponent<Image>();
        image.type = ImageType.Filled;
        image.fillMethod = FillMethod.Horizontal;
        image.color = Color.FromHex("#3B8FF2");
        // A slower sweep than the ring's default of 3: at time 7 the bar is at 0.4 and the ring at
        // about 0.33.
        fill.AddComponent<FillPulse>().period = 5f;
    }
}
