namespace SandSort.Game.Modes.Repeat;

/// <summary>Diamonds paid at the end of a timed game: 3 above 60 points, 2 from 41 to 60, else 1.</summary>
public static class RepeatRewards
{
    public static int DiamondsFor(int score) => score > 60 ? 3 : score > 40 ? 2 : 1;
}
