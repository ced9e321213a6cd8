using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Ui;
using SandSort.Game.Story.Util;

namespace SandSort.Game.Story.Dialogs.Templates;

/// <summary>
/// The pieces every dialog is made of: a rounded card, a ribbon header with the title, big glossy buttons
/// with an icon and a label, icons and labels. Positions are in canvas units from the card's centre.
/// </summary>
internal static class DialogParts
{
    public static readonly Color TitleInk = Color.White;
    public static readonly Color TitleOutline = Palette.Darken(Palette.Pink, 0.6f);
    public static readonly Color BodyInk = Color.FromHex("#4B4370");
    public static readonly Color ButtonOutline = new(0f, 0f, 0f, 0.28f);

    /// <summary>The dialog's root: it covers the screen so the opening scale grows from the centre.</summary>
    public static T Root<T>(GameObject root) where T : BelviaDialogsBase, new()
    {
        root.rectTransform!.Stretch();
        return root.AddComponent<T>();
    }

    public static RectTransform Card(Transform parent, float width, float height)
    {
        var card = Element("Card", parent, Vector2.Zero, new Vector2(width, height));
        var image = card.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get("Panel/Dialog");
        image.type = ImageType.Sliced;
        return card;
    }

    /// <summary>The pink ribbon across the top edge of the card, with the title on it.</summary>
    public static Text Ribbon(RectTransform card, float width = 700f)
    {
        var top = card.sizeDelta.Y / 2f;
        var ribbon = Element("Ribbon", card, new Vector2(0, top - 8), new Vector2(width, 190));
        var image = ribbon.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get("Panel/Header");
        image.type = ImageType.Sliced;
        image.raycastTarget = false;
        var title = Label(ribbon, "Title", new Vector2(0, 18), new Vector2(width - 200, 100), 64, TitleInk);
        title.bold = true;
        title.outlineColor = TitleOutline;
        title.outlineWidth = 5f;
        return title;
    }

    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, float fontSize, Color colour)
    {
        var element = Element(name, parent, position, size);
        var text = element.gameObject.AddComponent<Text>();
        text.fontSize = fontSize;
        text.color = colour;
        text.bestFit = true;
        return text;
    }

    public static Image Icon(Transform parent, string name, string sprite, Vector2 position, float size)
    {
        var element = Element(name, parent, position, new Vector2(size, size));
        var image = element.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get(sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A round glossy badge in <paramref name="colour"/> with a white icon on it, for icons drawn to sit on colour.</summary>
    public static Image Badge(Transform parent, string name, string icon, Color colour, Vector2 position, float size)
    {
        var badge = Icon(parent, name, "Button/Round", position, size);
        badge.color = colour;
        Icon(badge.transform, "Icon", icon, new Vector2(0, size * 0.04f), size * 0.6f);
        return badge;
    }

    /// <summary>A soft golden ring of light behind a reward.</summary>
    public static Image Glow(Transform parent, Vector2 position, float size)
    {
        var glow = Icon(parent, "Glow", "Particle/Ring", position, size);
        glow.color = Palette.Gold.WithAlpha(0.55f);
        return glow;
    }

    /// <summary>A big glossy button with an optional icon left of its label; the label is returned for translation.</summary>
    public static (Button button, Text label) BigButton(Transform parent, string name, string sprite, Vector2 position, Vector2 size,
        string? icon, Action onClick)
    {
        var element = Element(name, parent, position, size);
        var image = element.gameObject.AddComponent<Image>();
        image.sprite = ArtKit.Get(sprite);
        image.type = ImageType.Sliced;
        var button = element.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        element.gameObject.AddComponent<CustomButtonController>();
        var iconSize = size.Y * 0.52f;
        var labelLeft = icon is null ? 0f : iconSize * 0.6f;
        if (icon is not null) Icon(element, "Icon", icon, new Vector2(-size.X / 2f + 40 + iconSize / 2f, 6), iconSize);
        var label = Label(element, "Text", new Vector2(labelLeft, 6), new Vector2(size.X - 60 - 2 * labelLeft, size.Y * 0.5f), size.Y * 0.36f, Color.White);
        label.bold = true;
        label.outlineColor = ButtonOutline;
        label.outlineWidth = 4f;
        return (button, label);
    }

    public static RectTransform Element(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = GameObject.CreateUi(name, parent).rectTransform!;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return rect;
    }
}
