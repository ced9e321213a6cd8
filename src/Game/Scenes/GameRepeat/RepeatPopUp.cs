using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Board;

namespace SandSort.Game.SceneBuilders;

/// <summary>A bonus pop-up ("+10", "+10s") beside its label: it rises a little and fades before it returns to its pool.</summary>
public sealed class RepeatPopUp : PoolObject
{
    public const float Seconds = 0.9f;

    public override void Spwan()
    {
        var text = GetComponentInChildren<Text>();
        if (text == null) return;
        text.color = text.color.WithAlpha(1f);
        text.transform.localPosition = new Vector3(0, 90, 0);
        text.transform.LocalMoveY(150, Seconds).SetEase(Ease.OutSine).SetUpdate(true);
        text.FadeTo(0f, Seconds * 0.5f).SetDelay(Seconds * 0.5f).SetUpdate(true);
    }

    public override void UnSpwan()
    {
    }
}
