using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.SceneBuilders;

/// <summary>An element that pops in with a small overshoot when it appears, on real time.</summary>
public sealed class PopIn : Component
{
    public const float Seconds = 0.35f;

    protected override void OnEnable()
    {
        transform.localScale = new Vector3(0.3f, 0.3f, 1);
        transform.ScaleTo(Vector3.One, Seconds).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
