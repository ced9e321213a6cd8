namespace SandSort.Game.Board;

/// <summary>The events a tube sends to its runs; those without arguments are shared instances.</summary>
public static class BubbleEvents
{
    public static readonly BaseEvent Back = new(BoardEventNames.Back);
    public static readonly BaseEvent UpdatePosition = new(BoardEventNames.UpdatePosition);

}
