/*
 * Turns the seed into the full level set: numbered levels are generated in parallel, challenge
 * levels one after another, and only then is anything written. A level that finds no solvable deal
 * therefore throws before the first level file is touched. Exit code 2 means no content folder was
 * resolved, 0 that the files were written.
 */
using System.Diagnostics;
using SandSort.Game.Board;
using SandSort.LevelTool.Generation;

namespace SandSort.LevelTool.Commands;

/// <summary>Writes every numbered level and the challenge files into the content folder.</summary>
internal static class GenerateCommand
{
    public static int Run(ToolOptions options)
    {
        string? content = options.ResolveContentFolder();
        if (content == null) return 2;

        var clock = Stopwatch.StartNew();
        var generator = new LevelGenerator(options.Seed);
        var numbered = new GeneratedLevel[ShippedLevel.LastNumberedLevel];
        // Slot i holds level i + 1, so index 0 is level 1; each iteration fills only its own slot,
        // which needs no lock and keeps level order.
        Parallel.For(0, numbered.Length, i => numbered[i] = generator.Numbered(i + 1));
        var special = ShippedLevel.SpecialLevels.Select(generator.Special).ToList();

        foreach (var level in numbered.Concat(special)) LevelFileWriter.Write(content, level.Name, level.Level);

        foreach (var group in numbered.GroupBy(l => l.Level.numStack).OrderBy(g => g.Key))
            Console.WriteLine($"{group.Key,2} tubes: {group.Count(),4} levels, mean effort {group.Average(l => l.Difficulty.Effort),8:F1}");
        foreach (var level in special)
            Console.WriteLine($"{level.Name}: {level.Level.numStack} tubes, effort {level.Difficulty.Effort:F1}, {level.Redraws} unsolvable deals redrawn");
        Console.WriteLine($"Wrote {numbered.Length + special.Count} levels to {content} in {clock.Elapsed.TotalSeconds:F1} s " +
                          $"({numbered.Sum(l => l.Redraws)} unsolvable numbered deals redrawn).");
        return 0;
    }
}
