namespace SandSort.Game.Tests.Solver;

/// <summary>Boards written as text: tubes separated by '|', each tube its colour digits bottom first, e.g. "0011|1100||".</summary>
internal static class BoardText
{
    public static List<int[]> Parse(string text) =>
        text.Split('|').Select(tube => tube.Select(c => c - '0').ToArray()).ToList();

    public static string Format(IEnumerable<IEnumerable<int>> tubes) =>
        string.Join("|", tubes.Select(tube => string.Concat(tube.Select(colour => (char)('0' + colour)))));
}
