namespace SandSort.Game.Board;

/// <summary>
/// "Scale": the draining top run's tilt, for the other runs of its tube to follow. Each tube keeps one and
/// fills it anew for every pour; its listeners read it while it is sent and keep nothing of it.
/// </summary>
public sealed class TiltEvent : BaseEvent
{
    public TiltEvent() : base(BoardEventNames.Scale) { }

    /// <summary>The drawn level of the draining run, in units.</summary>
    public float Content { get; private set; }

    /// <summary>Units the pour moves.</summary>
    public float Amount { get; private set; }

    public float StartAngle { get; private set; }
    public float FinalAngle { get; private set; }

    /// <summary>Seconds the drain takes.</summary>
    public float Seconds { get; private set; }

    public TiltEvent Set(float content, float amount, float startAngle, float finalAngle, float seconds)
    {
        Content = content;
        Amount = amount;
        StartAngle = startAngle;
        FinalAngle = finalAngle;
        Seconds = seconds;
        return this;
    }
}
