using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// A run of the level scene. Its content changes at once or with the fill animation, it reshapes while its
/// tube tilts and pours so the surface stays level, and the draining top run feeds the stream of sand.
/// </summary>
public partial class Bubble2 : BubbleBase, IListener
{
    public GameObject? sand;
    public Action<bool>? reduceEnd;
    public Tween? pourObj;
    public Action<IEvent>? CallBack;

    private Tween? _shapeTween;

    public void SetCallBack(Action<IEvent>? callback) => CallBack = callback;

    public string GetIdString() => "";

    public void DealWithEvent(IEvent e)
    {
        switch (e.GetEventName())
        {
            case BoardEventNames.Scale:
                if (!IsTop && e is TiltEvent tilt) UpdateScale(tilt);
                break;
            case BoardEventNames.Back:
                Back();
                break;
            case BoardEventNames.Adjust:
                if (e is BaseEvent adjust) UpdateScale2(adjust.GetFloat("Time"));
                break;
            case BoardEventNames.UpdatePosition:
                UpdatePosition();
                break;
        }
    }

    /// <summary>Sends "Scale" to the runs of this run's tube.</summary>
    public void BroadMsg(float part, int reduce, float finalAngle, float startAngle, float time) =>
        stack.BroadCastEvent(stack.Tilt.Set(content, reduce, startAngle, finalAngle, time));

    /// <summary>Relaxes to the upright height of its level.</summary>
    public void Back() => TweenHeight(standard.Y * content, Config.bubble_back_time * 0.5f);

    protected override void OnDestroy()
    {
        if (stack != null) stack.RemoveListener(this);
    }

    private bool IsTop => stack.TopBubble() == this;

    private void TweenHeight(float target, float time)
    {
        _shapeTween?.Kill();
        _shapeTween = Motion.Shape.Play(target, time).SetEase(Ease.Linear).SetTarget(this);
    }
}
