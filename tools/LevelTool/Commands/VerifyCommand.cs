/*
 * Checks the shipped levels in parallel, then prints a line per level, figures per tube count and
 * the totals. The pour the tutorial teaches is checked separately, because a solvable level 1 need
 * not have a shortest solution that begins with it. Exit code 2 means no content folder, 1 a
 * failed level or tutorial, 0 that both checks passed.
 */
using System.Diagnostics;
using SandSort.Game.Board;
using SandSort.LevelTool.Generation;
using SandSort.LevelTool.Verification;

namespace SandSort.LevelTool.Commands;

/// <summary>Solves every shipped level and prints its pour count and difficulty; fails if any level cannot be solved.</summary>
internal static class VerifyCommand
{
    public static int Run(ToolOptions options)
    {
        string? content = options.ResolveContentFolder();
        if (content == null) return 2;

        var clock = Stopwatch.StartNew();
        var levels = ShippedLevel.All().ToList();
        var verdicts = new LevelVerdict[levels.Count];
        // Each verdict lands at its level's index, so the printed order follows ShippedLevel.All()
        // whichever check ends first.
        Parallel.For(0, levels.Count, i => verdicts[i] = LevelCheck.Run(content, levels[i], options.StateBudget));

        foreach (var verdict in verdicts) Console.WriteLine(Describe(verdict));
        string? tutorialProblem = CheckTutorial(content, options.StateBudget);
        PrintSummary(verdicts, tutorialProblem, clock.Elapsed);
        return verdicts.All(v => v.Passed) && tutorialProblem == null ? 0 : 1;
    }

    private static string Describe(LevelVerdict v)
    {
        string pours = v.IsMinimum ? $"{v.Pours} (minimum)" : $"{v.Pours} (best found)";
        // Padding to 16 fits "12 (best found)", which is 15 characters, so the effort column lines
        // up for passed levels; a failure text is not padded.
        string outcome = v.Passed ? $"pours {pours,-16}" : $"FAILED: {v.Problem}";
        return $"{v.Name,-22} tubes {v.Tubes,2}  {outcome}  effort {v.Difficulty.Effort,9:F1}  dead ends {v.Difficulty.DeadEndDensity:F3}";
    }

    /// <summary>
    /// Returns null when the tutorial holds, else the problem as text; a level that does not load
    /// counts as a problem and makes the exit code 1.
    /// </summary>
    private static string? CheckTutorial(string content, int stateBudget)
    {
        var shipped = ShippedLevel.Numbered(LevelPlan.TutorialLevel);
        var level = shipped.Load(content);
        if (level == null) return "level 1 is unreadable";
        return TutorialCheck.FindProblem(level.ToTubes(shipped.UnitsPerTube), shipped.UnitsPerTube, stateBudget);
    }

    private static void PrintSummary(LevelVerdict[] verdicts, string? tutorialProblem, TimeSpan elapsed)
    {
        // Failed levels are left out so that their figures do not skew the ranges and means; a
        // tube count with no passed level gets no row.
        var passed = verdicts.Where(v => v.Passed).ToList();
        Console.WriteLine();
        foreach (var group in passed.GroupBy(v => v.Tubes).OrderBy(g => g.Key))
        {
            Console.WriteLine($"{group.Key,2} tubes: {group.Count(),4} levels, pours {group.Min(v => v.Pours)}..{group.Max(v => v.Pours)} " +
                              $"(mean {group.Average(v => v.Pours):F1}), mean effort {group.Average(v => v.Difficulty.Effort):F1}, " +
                              $"mean dead ends {group.Average(v => v.Difficulty.DeadEndDensity):F3}");
        }
        Console.WriteLine(tutorialProblem == null ? "Tutorial: Stack 1 into Stack 3 starts a shortest solution." : $"Tutorial FAILED: {tutorialProblem}");
        Console.WriteLine($"{passed.Count} of {verdicts.Length} levels solvable, {passed.Count(v => v.IsMinimum)} with a proven minimum, " +
                          $"{verdicts.Length - passed.Count} failed; {elapsed.TotalSeconds:F1} s.");
    }
}
