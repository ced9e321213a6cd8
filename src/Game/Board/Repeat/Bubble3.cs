using SandSort.Engine;

namespace SandSort.Game.Board.Repeat;

/// <summary>A run of a timed-game tube; it fades out with its tube and shows again at once.</summary>
public sealed class Bubble3 : BubbleBaseRepeat
{
    public const float LeaveTime = 0.5f;

    public void Leave() =>
        Tweens.To(() => Renderer.color.a, AlphaChange, 0f, LeaveTime).SetTarget(this).SetUpdate(true);

    public void Appear() => AlphaChange(1f);
}
