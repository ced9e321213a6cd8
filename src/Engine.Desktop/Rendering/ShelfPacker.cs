namespace SandSort.Engine.Desktop;

/// <summary>
/// Places rectangles on a page in rows ("shelves"): left to right along the current shelf, and a new
/// shelf below when one does not fit. Each rectangle gets a margin of <see cref="Padding"/> on every side.
/// </summary>
public sealed class ShelfPacker(int width, int height, int padding)
{
    private int _shelfTop;
    private int _shelfHeight;
    private int _x;

    public int Width => width;
    public int Height => height;
    public int Padding => padding;

    /// <summary>The top-left corner of the rectangle's inside (past its margin), or null when the page is full.</summary>
    public (int x, int y)? Place(int w, int h)
    {
        var pw = w + 2 * padding;
        var ph = h + 2 * padding;
        if (pw > width || ph > height) return null;
        if (_x + pw > width)
        {
            _shelfTop += _shelfHeight;
            _shelfHeight = 0;
            _x = 0;
        }
        if (_shelfTop + ph > height) return null;
        var spot = (_x + padding, _shelfTop + padding);
        _x += pw;
        _shelfHeight = Math.Max(_shelfHeight, ph);
        return spot;
    }
}
