using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Modes.Settings;

namespace SandSort.Game.Modes.Flow;

/// <summary>Small constructors for interface elements placed by centre anchor, size and offset (canvas units).</summary>
internal static class UiBuild
{
    public static GameObject Element(Transform parent, string name, Vector2 size, Vector2 position, float anchorX = 0.5f, float anchorY = 0.5f)
    {
        var go = GameObject.CreateUi(name, parent);
        var rt = go.rectTransform!;
        rt.Anchor(anchorX, anchorY);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    public static GameObject Stretched(Transform parent, string name)
    {
        var go = GameObject.CreateUi(name, parent);
        go.rectTransform!.Stretch();
        return go;
    }

    /// <summary>An image of the named art-kit sprite, sliced when the sprite has borders; a plain colour when the sprite is missing.</summary>
    public static Image Picture(GameObject go, string spriteName, Color fallback, bool takesTaps = false)
    {
        var image = go.AddComponent<Image>();
        image.sprite = SpriteLookup.Find(spriteName);
        if (image.sprite is null) image.color = fallback;
        else if (image.sprite.Border != Vector4.Zero) image.type = ImageType.Sliced;
        image.raycastTarget = takesTaps;
        return image;
    }

    public static Text Label(Transform parent, string name, string text, float fontSize, Color colour, Vector2 size, Vector2 position)
    {
        var label = Element(parent, name, size, position).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = colour;
        label.bold = true;
        label.bestFit = true;
        return label;
    }

    /// <summary>A tappable picture with the button sound that runs <paramref name="onClick"/> (or whatever its owner binds later).</summary>
    public static Button Button(GameObject go, string spriteName, Color fallback, Action? onClick = null)
    {
        Picture(go, spriteName, fallback, takesTaps: true);
        var button = ButtonClickSound.Attach(go.AddComponent<Button>());
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }
}
