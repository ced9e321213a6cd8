namespace SandSort.Game.Modes.Repeat;

/// <summary>
/// Rounds of the timed game: each of the first four rounds ends with one completed tube and deals
/// round + 2 tubes; every later round needs five and deals five.
/// </summary>
public static class RoundSchedule
{
    public const int FirstRounds = 3;
    public const int LateCount = 5;

    public static int TubesToComplete(int round) => round > FirstRounds ? LateCount : 1;

    public static int TubesDealt(int round) => round > FirstRounds ? LateCount : round + 2;
}
