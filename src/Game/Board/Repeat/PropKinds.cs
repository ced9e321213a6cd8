namespace SandSort.Game.Board.Repeat;

/// <summary>The bonus a tube of the timed game carries: seconds, points, or none.</summary>
public enum PropKinds
{
    TimerAdd = 0,
    ScoreAdd = 1,
    Default = 2,
}
