using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;

namespace SandSort.Game.Story.Home;

/// <summary>Builds the home page's diamond counter: a white pill with the diamond icon and the amount.</summary>
public static class DiamondCounterView
{
    public const string ObjectName = "DiamondsAmount";
    public static readonly Vector2 Size = new(330, 120);

    /// <summary>
    /// Makes the counter under <paramref name="parent"/>, anchored to the parent's top left corner at
    /// <paramref name="offset"/> (canvas units; the default centres it in a 240-unit top bar, left of centre).
    /// </summary>
    public static DiamondsAmountController Create(Transform parent, Vector2? offset = null)
    {
        using (Runtime.BuildBatch())
        {
            var root = GameObject.CreateUi(ObjectName, parent);
            var rect = root.rectTransform!;
            rect.Anchor(0f, 1f);
            rect.sizeDelta = Size;
            rect.anchoredPosition = offset ?? new Vector2(70 + Size.X / 2f, -120);
            var pill = root.AddComponent<Image>();
            pill.sprite = ArtKit.Get("Panel/Pill");
            pill.type = ImageType.Sliced;
            var counter = root.AddComponent<DiamondsAmountController>();
            counter.diamondIcon = Icon(root.transform);
            counter.textDiamondsAmount = Label(root.transform);
            return counter;
        }
    }

    private static Transform Icon(Transform parent)
    {
        var icon = GameObject.CreateUi("DiamondIcon", parent);
        var rect = icon.rectTransform!;
        rect.sizeDelta = new Vector2(120, 120);
        rect.anchoredPosition = new Vector2(-Size.X / 2f + 30, 4);
        var image = icon.AddComponent<Image>();
        image.sprite = ArtKit.Get("Icon/Diamond");
        image.preserveAspect = true;
        image.raycastTarget = false;
        return icon.transform;
    }

    private static Text Label(Transform parent)
    {
        var label = GameObject.CreateUi("Text", parent);
        var rect = label.rectTransform!;
        rect.sizeDelta = new Vector2(Size.X - 130, 80);
        rect.anchoredPosition = new Vector2(40, 2);
        var text = label.AddComponent<Text>();
        text.fontSize = 60;
        text.bold = true;
        text.color = Palette.Ink;
        text.bestFit = true;
        return text;
    }
}
