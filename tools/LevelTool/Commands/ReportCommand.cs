/*
 * Loads and measures the numbered levels in parallel, drops those that did not load, and renders
 * the rest as one PNG. Challenge levels are not charted. Exit code 2 means a missing option or
 * content folder, 1 that the chart was written but lacks some levels, 0 that it is complete.
 */
using SandSort.Engine;
using SandSort.Game.Board;
using SandSort.Game.Solver;
using SandSort.LevelTool.Plot;
using SandSort.Game.Art.Output;

namespace SandSort.LevelTool.Commands;

/// <summary>Measures every numbered level and writes a PNG chart of difficulty against level number.</summary>
internal static class ReportCommand
{
    public static int Run(ToolOptions options)
    {
        if (options.OutputFile == null)
        {
            Log.Error("LevelTool: report needs --out FILE.png.");
            return 2;
        }
        string? content = options.ResolveContentFolder();
        if (content == null) return 2;

        var points = new DifficultyPoint?[ShippedLevel.LastNumberedLevel];
        Parallel.For(0, points.Length, i => points[i] = Measure(content, i + 1));
        // OfType skips the null slots of levels that did not load, and the array order keeps the
        // points ascending by level number.
        var measured = points.OfType<DifficultyPoint>().ToList();

        var raster = DifficultyPlot.Render(measured);
        AtomicFile.Write(options.OutputFile, Png.Encode(raster.ToImage("difficulty")));
        Console.WriteLine($"Charted {measured.Count} of {points.Length} levels into {options.OutputFile}.");
        return measured.Count == points.Length ? 0 : 1;
    }

    private static DifficultyPoint? Measure(string content, int levelNumber)
    {
        var shipped = ShippedLevel.Numbered(levelNumber);
        var level = shipped.Load(content);
        if (level == null) return null;
        var difficulty = DifficultyMeter.Measure(level.ToTubes(shipped.UnitsPerTube), shipped.UnitsPerTube);
        return new DifficultyPoint(levelNumber, level.numStack, difficulty.Effort);
    }
}
