using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;
using SandSort.Game.Art.Sand;

namespace SandSort.Game.Board;

/// <summary>The run template: the "SandRun" grain tiled at its own scale and tinted by the colour table, drawn inside its tube's mask.</summary>
public static class BubbleTemplate
{
    public const string Name = "Bubble";

    public static Template Instance { get; } = new(Name, Build);

    private static void Build(GameObject root)
    {
        float scale = TubeTemplates.RunScale;
        root.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtKit.Get(SandSprites.RunSpriteName(-1));
        renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        var bubble = root.AddComponent<Bubble2>();
        bubble.colors = ArtKit.SandColors.ToArray();
        bubble.standard = new Vector2(TubeTemplates.RunWidth / scale, BubbleBase.UnitHeight);
        renderer.size = new Vector2(bubble.standard.X, bubble.standard.Y);
        renderer.drawMode = SpriteDrawMode.Tiled;
        RunLook.Build(root);
    }
}
