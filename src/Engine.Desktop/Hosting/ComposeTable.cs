namespace SandSort.Engine.Desktop;

/// <summary>
/// The X library's compose table (dead keys and key sequences that make one typed character). The window's
/// input method reads the locale's whole table as it opens (about 5,700 lines for a UTF-8 locale, read a
/// character at a time: some 20-35 ms before the first frame). The game takes no typed text, so before the
/// window opens the table is pointed at an empty file, on Linux and only when the user has not chosen a table
/// (<see cref="Variable"/>); keys and taps are read the same.
/// </summary>
internal static class ComposeTable
{
    public const string Variable = "XCOMPOSEFILE";
    public const string Empty = "/dev/null";

    private static readonly NativeSetting Setting = new(Variable, Decide, "the window reads the locale's compose table");

    /// <summary>The table to set given the variable's current value (null: unset), or null to leave the user's choice; and the line to log.</summary>
    public static (string? Set, string Note) Decide(string? current) =>
        current is null
            ? (Empty, $"the window reads no compose table ({Variable}={Empty}): the game takes no typed text")
            : (null, $"the window reads the compose table {Variable}={current} names");

    /// <summary>Sets the variable for this process before its first window, once; later calls do nothing.</summary>
    public static void Apply() => Setting.Apply();
}
