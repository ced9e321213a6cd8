namespace SandSort.Game.Board.Repeat;

/// <summary>A run of the timed game: always four units to a tube, never the lower five-unit runs.</summary>
public abstract class BubbleBaseRepeat : Bubble2
{
    protected override bool HoldsFiveUnits => false;

    protected override int FillCapacity => TheStack3.Units;
}
