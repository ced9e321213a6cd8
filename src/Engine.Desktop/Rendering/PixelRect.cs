namespace SandSort.Engine.Desktop;

/// <summary>A rectangle of whole pixels by its top-left corner and size (y down, as pixel rows are stored).</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// The pixels of the next smaller mip level (of the given size) whose 2 x 2 source blocks touch this
    /// rectangle: the corners are halved outwards, so a block that is only partly inside still counts.
    /// </summary>
    public PixelRect Halved(int nextWidth, int nextHeight)
    {
        var x0 = Math.Min(X >> 1, nextWidth - 1);
        var y0 = Math.Min(Y >> 1, nextHeight - 1);
        var x1 = Math.Clamp((Right + 1) >> 1, x0 + 1, nextWidth);
        var y1 = Math.Clamp((Bottom + 1) >> 1, y0 + 1, nextHeight);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}
