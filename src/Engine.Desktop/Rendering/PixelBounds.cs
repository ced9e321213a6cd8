namespace SandSort.Engine.Desktop;

/// <summary>The box around a set of points in window pixels; empty until a point is added.</summary>
internal readonly record struct PixelBounds(float XMin, float YMin, float XMax, float YMax)
{
    public static PixelBounds Empty { get; } = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public bool IsEmpty => XMin > XMax || YMin > YMax;

    public PixelBounds With(float x, float y) => new(MathF.Min(XMin, x), MathF.Min(YMin, y), MathF.Max(XMax, x), MathF.Max(YMax, y));

    public PixelBounds Union(PixelBounds o) => new(MathF.Min(XMin, o.XMin), MathF.Min(YMin, o.YMin), MathF.Max(XMax, o.XMax), MathF.Max(YMax, o.YMax));

    /// <summary>Whether the box reaches into the rectangle (or, not being finite, may).</summary>
    public bool Touches(PixelRect r) =>
        !(XMax < r.X || YMax < r.Y || XMin > r.Right || YMin > r.Bottom) || !float.IsFinite(XMin + YMin + XMax + YMax);

    /// <summary>The whole pixels the box covers, widened by <paramref name="margin"/> on every side.</summary>
    public PixelRect Pixels(int margin)
    {
        var x0 = (int)MathF.Floor(XMin) - margin;
        var y0 = (int)MathF.Floor(YMin) - margin;
        var x1 = (int)MathF.Ceiling(XMax) + margin;
        var y1 = (int)MathF.Ceiling(YMax) + margin;
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
