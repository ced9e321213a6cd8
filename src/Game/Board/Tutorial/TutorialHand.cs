using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Board;

/// <summary>The hand ("Templates/finger") that points at the tube to tap on the first level; it bobs gently.</summary>
public static class TutorialHand
{
    public const string TemplateName = "Templates/finger";
    public const int SortingOrder = 1000;
    public const float Scale = 0.22f;

    public static Template Template { get; } = new(TemplateName, Build);

    private static void Build(GameObject root)
    {
        var picture = new GameObject("Picture", root.transform);
        picture.transform.localScale = new Vector3(Scale, Scale, 1);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = ArtKit.Get("Hand");
        renderer.sortingOrder = SortingOrder;
        picture.transform.LocalMoveY(-0.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
