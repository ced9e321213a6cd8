using SandSort.Engine;

namespace SandSort.Game.SceneBuilders;

/// <summary>Breathes its object's scale between 1 and <see cref="peak"/> for as long as it lives, in real time.</summary>
public sealed class Pulse : Component
{
    public float peak { get; set; } = 1.05f;
    public float halfPeriod { get; set; } = 0.8f;

    protected override void Start() =>
        transform.ScaleTo(peak, halfPeriod).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
}
