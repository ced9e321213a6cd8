namespace SandSort.Game.Board;

/// <summary>The clock of the time-limited mode as minutes and two digits of seconds: 180 shows as 3:00, 125.4 as 2:05.</summary>
public static class TimeCaption
{
    public static string Format(float secondsLeft)
    {
        int whole = Math.Max(0, (int)secondsLeft);
        int seconds = whole % 60;
        return string.Format("{0}:{1}{2}", whole / 60, seconds / 10, seconds % 10);
    }
}
