/*
 * Loads the numbered levels from disk and converts them to tubes for the warm and cold solver
 * measurements.
 */
using SandSort.Game.Board;

namespace SandSort.Bench.Solver;

/// <summary>The 2000 numbered levels as the solver takes them (tubes of colours, bottom first).</summary>
internal static class ShippedLevels
{
    public static List<List<int[]>> ReadAll()
    {
        // The working directory is searched first, then the program's own folder.
        string content = LevelFiles.FindContentFolder(Directory.GetCurrentDirectory())
            ?? LevelFiles.FindContentFolder(AppContext.BaseDirectory)
            ?? throw new DirectoryNotFoundException("no content folder above the benchmark");
        // ToList forces every read here, keeping file access out of the solve timings; one
        // unreadable level throws instead of shortening the list.
        return Enumerable.Range(1, ShippedLevel.LastNumberedLevel)
            .Select(n => ShippedLevel.Numbered(n).Load(content) ?? throw new InvalidDataException($"level {n} unreadable"))
            .Select(level => level.ToTubes(4))
            .ToList();
    }
}
