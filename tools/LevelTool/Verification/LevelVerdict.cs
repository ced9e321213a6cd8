using SandSort.Game.Solver;

namespace SandSort.LevelTool.Verification;

/// <summary>What checking one shipped level found.</summary>
/// <param name="Pours">Pours of the best solution found; the minimum when <paramref name="IsMinimum"/>.</param>
/// <param name="Problem">Why the level fails the check, or null when it passes.</param>
internal sealed record LevelVerdict(string Name, int Tubes, SolveVerdict Verdict, int Pours, bool IsMinimum,
    DifficultyReport Difficulty, string? Problem)
{
    public bool Passed => Problem == null;
}
