using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>Small builders for the desktop host's placeholder screens: panels, labels and the close button.</summary>
public static class HostUi
{
    public static readonly Color Ink = Color.FromHex("#2E3A59");
    public static readonly Color Dimmed = new(0.05f, 0.06f, 0.12f, 0.78f);
    public static readonly Color Muted = Color.FromHex("#8A93A8");
    public const string SimulatedAdvert = "Simulated advert";

    /// <summary>The small yellow "AD" tag in the top-left corner of an advert card.</summary>
    public static void AdTag(Transform card)
    {
        var tag = Element(card, "AdTag", new Vector2(86, 50), new Vector2(0, 1), new Vector2(84, -44));
        Picture(tag, "Button/Orange", Color.FromHex("#FFC83D")).raycastTarget = false;
        var label = Label(tag.transform, "Text", "AD", 34, Color.White);
        label.bold = true;
        label.raycastTarget = false;
    }

    /// <summary>An interface child of the given size, centred at <paramref name="position"/> of its anchor point.</summary>
    public static GameObject Element(Transform parent, string name, Vector2 size, Vector2 anchor, Vector2 position = default)
    {
        var go = GameObject.CreateUi(name, parent);
        var rect = go.rectTransform!;
        rect.Anchor(anchor.X, anchor.Y);
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return go;
    }

    /// <summary>An image with the named generated sprite (9-sliced when it has borders), or a plain colour when there is none.</summary>
    public static Image Picture(GameObject go, string spriteName, Color fallback)
    {
        var image = go.AddComponent<Image>();
        if (ArtKit.Contains(spriteName))
        {
            image.sprite = ArtKit.Get(spriteName);
            image.type = image.sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced;
        }
        else image.color = fallback;
        return image;
    }

    /// <summary>A full-size text child.</summary>
    public static Text Label(Transform parent, string name, string text, float fontSize, Color color)
    {
        var go = GameObject.CreateUi(name, parent);
        go.rectTransform!.Stretch();
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        return label;
    }

    /// <summary>A dark layer over the whole screen that takes every tap, so nothing behind it is touched.</summary>
    public static void Backdrop(Transform parent)
    {
        var go = GameObject.CreateUi("Backdrop", parent);
        go.rectTransform!.Stretch();
        go.AddComponent<Image>().color = Dimmed;
    }

    /// <summary>A round close button in the top-right corner of <paramref name="panel"/>.</summary>
    public static Button CloseButton(Transform panel, Action onClick)
    {
        var go = Element(panel, "Close", new Vector2(130, 130), new Vector2(1, 1), new Vector2(-40, -40));
        Picture(go, "Button/Round", Color.FromHex("#FF5A5F"));
        var icon = Element(go.transform, "Icon", new Vector2(90, 90), new Vector2(0.5f, 0.5f));
        Picture(icon, "Icon/Close", Color.White).raycastTarget = false;
        var button = go.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        return button;
    }
}
