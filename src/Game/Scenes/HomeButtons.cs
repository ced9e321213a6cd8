using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Localization;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>The home page's round side buttons: a glossy coloured disc with a white glyph and a label plate below.</summary>
internal static class HomeButtons
{
    public const float LabelHeight = 64f;

    /// <summary>
    /// A round button named <paramref name="name"/>, anchored to the bottom of <paramref name="parent"/> at
    /// <paramref name="position"/> (its centre above the bottom edge); the label is the story translation of <paramref name="labelKey"/>.
    /// </summary>
    public static Button Round(Transform parent, string name, Vector2 position, float size, Color colour, string icon, string labelKey)
    {
        var holder = UiBuild.Element(parent, name, new Vector2(size, size), position, anchorY: 0f);
        holder.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        var shadow = UiBuild.Picture(UiBuild.Element(holder.transform, "Shadow", new Vector2(size * 1.04f, size * 1.04f), new Vector2(0, -10)), "Button/Round", Palette.Shadow);
        shadow.color = new Color(0.12f, 0.08f, 0.3f, 0.22f);
        var button = UiBuild.Button(holder, "Button/Round", colour);
        holder.GetComponent<Image>()!.color = colour;
        UiBuild.Picture(UiBuild.Element(holder.transform, "Icon", new Vector2(size * 0.58f, size * 0.58f), new Vector2(0, 8)), icon, Color.White);
        var plate = UiBuild.Element(holder.transform, "LabelPlate", new Vector2(size * 1.05f, LabelHeight), new Vector2(0, -size / 2f + 4));
        UiBuild.Picture(plate, "Panel/Pill", Color.White);
        var label = UiBuild.Label(plate.transform, "Text", BelviaLanguageSystem.GetTranslation(labelKey), 40, Palette.Darken(colour, 0.55f),
            new Vector2(size * 0.95f, LabelHeight - 12), new Vector2(0, 1));
        label.bestFit = true;
        return button;
    }

    /// <summary>A red badge with "!" on the button's top right.</summary>
    public static GameObject Badge(Transform button, float buttonSize)
    {
        var badge = UiBuild.Element(button, "TipMark", new Vector2(70, 70), new Vector2(buttonSize * 0.36f, buttonSize * 0.36f));
        UiBuild.Picture(badge, "Button/Round", Palette.Red).color = Palette.Red;
        var mark = UiBuild.Label(badge.transform, "Text", "!", 50, Color.White, new Vector2(60, 60), new Vector2(0, 3));
        mark.outlineColor = Palette.Darken(Palette.Red, 0.6f);
        badge.AddComponent<Pulse>().peak = 1.15f;
        return badge;
    }

    /// <summary>An empty, named place for an entry another screen fills.</summary>
    public static GameObject Anchor(Transform parent, string name, Vector2 position, float size)
    {
        var anchor = UiBuild.Element(parent, name, new Vector2(size, size), position, anchorY: 0f);
        anchor.AddComponent<UIAdapter>().positionType = AdapterPosition.Bottom;
        return anchor;
    }
}
