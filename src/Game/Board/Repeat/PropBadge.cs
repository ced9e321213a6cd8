using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board.Repeat;

/// <summary>The badge on a prop tube: a clock on a time-bonus tube, a star on a score-bonus tube, just under the lip.</summary>
public static class PropBadge
{
    public const string Name = "Prop";
    public const float Size = 0.26f;
    public const float Height = 0.78f;

    public static void Attach(TheStack3 tube)
    {
        string? icon = tube.GetPropKinds() switch
        {
            PropKinds.TimerAdd => "Icon/Clock",
            PropKinds.ScoreAdd => "Icon/Star",
            _ => null,
        };
        if (icon == null) return;
        var badge = new GameObject(Name, tube.Inner.transform);
        var renderer = badge.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtKit.Get(icon);
        renderer.sortingOrder = tube.maskOrder + TheStack3.Units + 2;
        float scale = Size / MathF.Max(0.01f, renderer.sprite.size.X);
        badge.transform.localScale = new Vector3(scale, scale, 1);
        badge.transform.localPosition = new Vector3(0, Height, 0);
    }
}
