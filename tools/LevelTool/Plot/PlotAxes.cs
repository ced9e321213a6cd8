namespace SandSort.LevelTool.Plot;

/// <summary>Maps level numbers (linear, from 1) and efforts (log10, from 1) to pixels of the plot area.</summary>
internal sealed record PlotAxes(int Left, int Top, int AreaWidth, int AreaHeight, int LastLevel, int Decades)
{
    public int Right => Left + AreaWidth;
    public int Bottom => Top + AreaHeight;

    public int X(int level) => Left + (int)Math.Round((double)(level - 1) / Math.Max(1, LastLevel - 1) * AreaWidth);

    public int Y(double effort) => Bottom - (int)Math.Round(Math.Log10(Math.Max(1, effort)) / Decades * AreaHeight);
}
