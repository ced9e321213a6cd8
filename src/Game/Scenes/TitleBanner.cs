/*
 * Builds the title as one parent holding two labels with the same text, and returns the parent so
 * that a caller can handle both as one object.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Ui;
using SandSort.Game.Modes.Flow;

namespace SandSort.Game.SceneBuilders;

/// <summary>The game's name in big outlined letters with a drop shadow, kept below the top's unsafe strip.</summary>
internal static class TitleBanner
{
    public const string GameName = "Sand Sort";

    public static GameObject Create(Transform canvas, float offsetFromTop, float fontSize)
    {
        // The offset is negated to go down from the top anchor: 200 gives y = -200. At font size
        // 100 the box is 220 high.
        var title = UiBuild.Element(canvas, "Title", new Vector2(1000, fontSize * 2.2f), new Vector2(0, -offsetFromTop), anchorY: 1f);
        title.AddComponent<UIAdapter>();
        var size = new Vector2(1000, fontSize * 1.3f);
        var shadow = UiBuild.Label(title.transform, "Shadow", GameName, fontSize, Palette.Darken(Palette.Purple, 0.55f), size, new Vector2(0, -12));
        // Outlined in its own colour, the shadow grows as wide as the main text's outline.
        shadow.outlineColor = shadow.color;
        shadow.outlineWidth = 10;
        var main = UiBuild.Label(title.transform, "Text", GameName, fontSize, Color.White, size, Vector2.Zero);
        main.outlineColor = Palette.Purple;
        main.outlineWidth = 10;
        return title;
    }
}
