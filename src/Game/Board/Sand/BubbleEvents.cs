namespace SandSort.Game.Board;

/// <summary>The events a tube sends to its runs; those without arguments are shared instances.</summary>
public static class BubbleEvents
{
    public static readonly BaseEvent Back = new(BoardEventNames.Back);
    public static readonly BaseEvent UpdatePosition = new(BoardEventNames.UpdatePosition);

    /// <summary>"Scale": the draining top run's tilt, for the other runs to follow.</summary>
    public static BaseEvent Scale(float part, int content, float cos, int amount, float finalAngle, float startAngle, float time) =>
        new BaseEvent(BoardEventNames.Scale)
            .With("Scale", part).With("Content", (float)content).With("Cos", cos).With("Amount", amount)
            .With("Final", finalAngle).With("Start", startAngle).With("Time", time);
}
