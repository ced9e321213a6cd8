using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board;

/// <summary>The run template: the "Sand" sprite tinted by the colour table, drawn inside its tube's mask.</summary>
public static class BubbleTemplate
{
    public const string Name = "Bubble";

    public static Template Instance { get; } = new(Name, root => Build(root, go => go.AddComponent<Bubble2>()));

    /// <summary>The run of the timed game's tubes.</summary>
    public static Template Timed { get; } = new(Name, root => Build(root, go => go.AddComponent<Repeat.Bubble3>()));

    private static void Build(GameObject root, Func<GameObject, Bubble2> addBubble)
    {
        float scale = TubeTemplates.RunScale;
        root.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtKit.Get("Sand");
        renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var bubble = addBubble(root);
        bubble.colors = ArtKit.SandColors.ToArray();
        bubble.standard = new Vector2(TubeTemplates.RunWidth / scale, BubbleBase.UnitHeight);
        renderer.size = new Vector2(bubble.standard.X, bubble.standard.Y);
    }
}
