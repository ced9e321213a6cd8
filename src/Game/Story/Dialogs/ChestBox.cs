using System.Numerics;
using SandSort.Engine;

namespace SandSort.Game.Story.Dialogs;

/// <summary>
/// The opened chapter chest and its two animations: "diamond2" bursts the lid open once (a squash, a pop and
/// a settle, with the light behind it flaring), "diamond3" keeps it gently glowing and bobbing, looping.
/// </summary>
public sealed class ChestBox : Component
{
    public const string OpenAnimation = "diamond2";
    public const string IdleAnimation = "diamond3";
    public const float OpenSeconds = 0.6f;
    public const float IdleSeconds = 1.6f;

    public Transform? body { get; set; }
    public Image? light { get; set; }

    public string? Playing { get; private set; }

    /// <summary>Back to the closed pose, nothing playing.</summary>
    public void ResetAnimation()
    {
        Kill();
        Playing = null;
        if (body is not null)
        {
            body.localScale = Vector3.One;
            body.localPosition = Vector3.Zero;
        }
        if (light is not null) light.transform.localScale = Vector3.Zero;
    }

    /// <summary>Plays a named animation once (its callback at the end) or looping.</summary>
    public void Play(string animation, bool loop, Action? complete = null)
    {
        Kill();
        Playing = animation;
        var sequence = animation == OpenAnimation ? Open() : Idle();
        if (loop) sequence.SetLoops(-1, LoopType.Restart);
        else if (complete is not null) sequence.OnComplete(complete);
        sequence.SetUpdate(true).SetTarget(transform);
    }

    private Sequence Open()
    {
        var sequence = Tweens.Sequence();
        if (body is not null)
        {
            sequence.Append(body.ScaleTo(new Vector3(1.15f, 0.8f, 1), OpenSeconds * 0.3f).SetEase(Ease.OutQuad))
                .Append(body.ScaleTo(new Vector3(0.92f, 1.15f, 1), OpenSeconds * 0.3f).SetEase(Ease.OutBack))
                .Append(body.ScaleTo(Vector3.One, OpenSeconds * 0.4f).SetEase(Ease.OutBounce));
        }
        if (light is not null) sequence.Insert(OpenSeconds * 0.3f, light.transform.ScaleTo(1.2f, OpenSeconds * 0.7f).SetEase(Ease.OutBack));
        return sequence;
    }

    private Sequence Idle()
    {
        var sequence = Tweens.Sequence();
        if (body is not null)
        {
            sequence.Append(body.LocalMoveY(14f, IdleSeconds / 2).SetEase(Ease.InOutSine))
                .Append(body.LocalMoveY(0f, IdleSeconds / 2).SetEase(Ease.InOutSine));
        }
        if (light is not null)
        {
            sequence.Insert(0f, light.transform.ScaleTo(1.05f, IdleSeconds / 2).SetEase(Ease.InOutSine))
                .Insert(IdleSeconds / 2, light.transform.ScaleTo(1.2f, IdleSeconds / 2).SetEase(Ease.InOutSine));
        }
        return sequence;
    }

    private void Kill()
    {
        Tweens.Kill(transform);
        if (body is not null) Tweens.Kill(body);
        if (light is not null) Tweens.Kill(light.transform);
    }
}
