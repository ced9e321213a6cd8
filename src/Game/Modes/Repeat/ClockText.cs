namespace SandSort.Game.Modes.Repeat;

/// <summary>The clock label: whole minutes, a colon, tens and units of seconds ("2:05").</summary>
public static class ClockText
{
    public static string Of(float seconds)
    {
        int whole = Math.Max(0, (int)seconds);
        int minutes = whole / 60, rest = whole % 60;
        return $"{minutes}:{rest / 10}{rest % 10}";
    }
}
