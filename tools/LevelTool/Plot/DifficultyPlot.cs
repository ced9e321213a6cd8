/*
 * Turns measured levels into a raster in three passes that share one PlotAxes: grid and labels
 * first, then the dots, then the average, so later passes paint over earlier ones. Render scans
 * the points for the highest level and effort to size the axes before drawing. Efforts below 1
 * count as 1 throughout, which keeps the logarithms at zero or above.
 */
namespace SandSort.LevelTool.Plot;

/// <summary>
/// Draws difficulty against level number: one dot per level, coloured by its tube count, on a
/// logarithmic effort axis, with a moving average in black. Axes are labelled every 250 levels and
/// every power of ten.
/// </summary>
internal static class DifficultyPlot
{
    public const int Width = 1400, Height = 700;
    private const int Left = 70, Right = 20, Top = 20, Bottom = 45, LabelScale = 2, AverageWindow = 41;

    private static readonly Rgb[] TubePalette =
    [
        new(31, 119, 180), new(255, 127, 14), new(44, 160, 44), new(214, 39, 40), new(148, 103, 189),
        new(140, 86, 75), new(227, 119, 194), new(127, 127, 127), new(188, 189, 34), new(23, 190, 207),
        new(57, 59, 121), new(173, 73, 74),
    ];

    public static Raster Render(IReadOnlyList<DifficultyPoint> points)
    {
        var raster = new Raster(Width, Height, Rgb.White);
        if (points.Count == 0) return raster;
        int lastLevel = points.Max(p => p.Level);
        // Rounds up to whole powers of ten so the top gridline lies at or above the hardest level:
        // effort 2500 has log10 of about 3.4 and gives 4 decades. At least one is kept because
        // PlotAxes.Y divides by this number.
        int decades = Math.Max(1, (int)Math.Ceiling(Math.Log10(points.Max(p => Math.Max(1, p.Effort)))));
        var axes = new PlotAxes(Left, Top, Width - Left - Right, Height - Top - Bottom, lastLevel, decades);

        DrawGrid(raster, axes, lastLevel, decades);
        foreach (var point in points)
        {
            // Counts past the palette wrap around: with 12 colours, 13 tubes share the colour of
            // 1.
            var colour = TubePalette[Math.Abs(point.Tubes) % TubePalette.Length];
            raster.FillRectangle(axes.X(point.Level) - 1, axes.Y(point.Effort) - 1, 3, 3, colour);
        }
        DrawMovingAverage(raster, axes, points);
        return raster;
    }

    private static void DrawGrid(Raster raster, PlotAxes axes, int lastLevel, int decades)
    {
        for (int level = 0; level <= lastLevel; level += 250)
        {
            // Level numbers start at 1, so the gridline for 0 is placed and labelled as 1.
            int x = axes.X(Math.Max(level, 1));
            raster.DrawLine(x, axes.Top, x, axes.Bottom, Rgb.Grid);
            string label = Math.Max(level, 1).ToString();
            DigitFont.Draw(raster, label, x - DigitFont.MeasureWidth(label, LabelScale) / 2, axes.Bottom + 10, LabelScale, Rgb.Black);
        }
        for (int decade = 0; decade <= decades; decade++)
        {
            int y = axes.Y(Math.Pow(10, decade));
            raster.DrawLine(axes.Left, y, axes.Right, y, Rgb.Grid);
            string label = ((long)Math.Pow(10, decade)).ToString();
            DigitFont.Draw(raster, label, axes.Left - 8 - DigitFont.MeasureWidth(label, LabelScale), y - 5, LabelScale, Rgb.Black);
        }
        raster.DrawLine(axes.Left, axes.Top, axes.Left, axes.Bottom, Rgb.Black);
        raster.DrawLine(axes.Left, axes.Bottom, axes.Right, axes.Bottom, Rgb.Black);
    }

    private static void DrawMovingAverage(Raster raster, PlotAxes axes, IReadOnlyList<DifficultyPoint> points)
    {
        var ordered = points.OrderBy(p => p.Level).ToList();
        int previousX = -1, previousY = -1;
        for (int i = 0; i < ordered.Count; i++)
        {
            // The window is centred, 20 points each side, and shrinks near the ends.
            int from = Math.Max(0, i - AverageWindow / 2), to = Math.Min(ordered.Count - 1, i + AverageWindow / 2);
            double meanLog = 0;
            for (int j = from; j <= to; j++) meanLog += Math.Log10(Math.Max(1, ordered[j].Effort));
            // Averaging logarithms gives the geometric mean: efforts 10 and 1000 average to 100,
            // not 505.
            int x = axes.X(ordered[i].Level), y = axes.Y(Math.Pow(10, meanLog / (to - from + 1)));
            if (previousX >= 0) raster.DrawLine(previousX, previousY, x, y, Rgb.Black);
            (previousX, previousY) = (x, y);
        }
    }
}
