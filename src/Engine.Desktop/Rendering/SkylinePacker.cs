namespace SandSort.Engine.Desktop;

/// <summary>
/// Places rectangles on a page by its skyline: the lowest edge of what is placed so far, along the page's
/// width. Each rectangle goes where its top lies highest (nearest the page's top edge; then leftmost), resting
/// on the skyline, so small pictures fill in beside and below large ones instead of leaving the rest of a row
/// empty. Rectangles that arrive in any order pack a page far tighter than rows of fixed height.
/// </summary>
public sealed class SkylinePacker
{
    private readonly List<Segment> _skyline = new();

    public SkylinePacker(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a page of {width} x {height} holds nothing");
        Width = width;
        Height = height;
        _skyline.Add(new Segment(0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A run of the skyline: from <see cref="X"/>, <see cref="Length"/> wide, everything above <see cref="Y"/> taken.</summary>
    private readonly record struct Segment(int X, int Y, int Length)
    {
        public int Right => X + Length;
    }

    /// <summary>The top-left corner for a rectangle of this size, or null when it fits nowhere.</summary>
    public (int x, int y)? Place(int w, int h)
    {
        if (w <= 0 || h <= 0 || w > Width || h > Height) return null;
        int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
        for (var i = 0; i < _skyline.Count; i++)
        {
            if (RestingHeight(i, w) is not { } y || y + h > Height) continue;
            if (y < bestY || (y == bestY && _skyline[i].X < bestX))
            {
                (bestIndex, bestY, bestX) = (i, y, _skyline[i].X);
            }
        }
        if (bestIndex < 0) return null;
        Raise(bestIndex, w, bestY + h);
        return (bestX, bestY);
    }

    /// <summary>The lowest free row under a rectangle of width <paramref name="w"/> starting at segment <paramref name="index"/>; null past the right edge.</summary>
    private int? RestingHeight(int index, int w)
    {
        var x = _skyline[index].X;
        if (x + w > Width) return null;
        var y = 0;
        for (var i = index; i < _skyline.Count && _skyline[i].X < x + w; i++) y = Math.Max(y, _skyline[i].Y);
        return y;
    }

    /// <summary>Lifts the skyline to <paramref name="top"/> over the placed rectangle's width.</summary>
    private void Raise(int index, int w, int top)
    {
        var x = _skyline[index].X;
        var right = x + w;
        var i = index;
        while (i < _skyline.Count && _skyline[i].X < right)
        {
            var s = _skyline[i];
            if (s.Right <= right) _skyline.RemoveAt(i);
            else
            {
                _skyline[i] = new Segment(right, s.Y, s.Right - right);
                break;
            }
        }
        _skyline.Insert(index, new Segment(x, top, w));
        Merge();
    }

    private void Merge()
    {
        for (var i = _skyline.Count - 1; i > 0; i--)
        {
            if (_skyline[i - 1].Y != _skyline[i].Y) continue;
            _skyline[i - 1] = _skyline[i - 1] with { Length = _skyline[i - 1].Length + _skyline[i].Length };
            _skyline.RemoveAt(i);
        }
    }
}
