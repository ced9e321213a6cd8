using Op = SandSort.Engine.Desktop.FrameCommands.Op;

namespace SandSort.Engine.Desktop;

/// <summary>
/// Where a frame differs from the one the window shows, found by walking both recordings side by side. When
/// they have the same commands and only some quads moved, changed colour or texture, the damage is a few
/// rectangles (each changed quad's old and new place, widened a little, merged where they meet); anything
/// else (quads added or removed, a clear, scissor, step or mark that changed, too many or too large
/// rectangles) damages the whole view.
/// </summary>
internal sealed class FrameDamage
{
    /// <summary>Window pixels added around a changed quad (filtering and edge coverage reach a pixel past it).</summary>
    public const int Margin = 2;

    /// <summary>
    /// More separate rectangles than this are drawn as the whole view. Each costs a pass over the recording
    /// (a few tens of microseconds); the whole view costs tens of milliseconds of software GL.
    /// </summary>
    public const int MaxRectangles = 16;

    /// <summary>
    /// Damage covering more than this share of the view is drawn as the whole view (beyond it, what the parts
    /// leave out no longer pays for walking the recording once per part).
    /// </summary>
    public const float MaxShare = 0.8f;

    private readonly List<PixelRect> _rectangles = new(MaxRectangles + 1);

    /// <summary>The damaged rectangles after <see cref="Find"/> returned true (inside the view, not overlapping).</summary>
    public IReadOnlyList<PixelRect> Rectangles => _rectangles;

    /// <summary>The share of the view the last <see cref="Find"/> found damaged: that of its rectangles, or 1 for the whole view.</summary>
    public float Share { get; private set; } = 1f;

    /// <summary>
    /// Finds what drawing <paramref name="now"/> changes on a window showing <paramref name="shown"/>; true
    /// when that is a part of <paramref name="view"/> (possibly nothing), false when it is the whole view.
    /// </summary>
    public bool Find(ReadOnlySpan<int> now, ReadOnlySpan<int> shown, PixelRect view)
    {
        _rectangles.Clear();
        Share = 1f;
        if (now.Length != shown.Length || now.Length == 0) return false;
        var i = 0;
        var groupDiffers = false;
        while (i < now.Length)
        {
            if (now[i] != shown[i]) return false;
            var length = FrameCommands.LengthAt(now, i);
            if (i + length > now.Length) return false;
            switch ((Op)now[i])
            {
                case Op.Texture:
                    groupDiffers |= now[i + 1] != shown[i + 1];
                    break;
                case Op.Begin:
                    if (now[i + 1] != shown[i + 1]) return false;
                    if (!Group(now, shown, ref i, groupDiffers, view)) return false;
                    groupDiffers = false;
                    continue;
                default:
                    if (!now.Slice(i, length).SequenceEqual(shown.Slice(i, length))) return false;
                    break;
            }
            i += length;
        }
        return Settle(view);
    }

    /// <summary>Walks the quads from the begin at <paramref name="i"/> to past their end, adding their damage if they changed.</summary>
    private bool Group(ReadOnlySpan<int> now, ReadOnlySpan<int> shown, ref int i, bool differs, PixelRect view)
    {
        var boxNow = PixelBounds.Empty;
        var boxShown = PixelBounds.Empty;
        i += 2;
        while (i < now.Length && (Op)now[i] != Op.End)
        {
            var op = (Op)now[i];
            if (op != (Op)shown[i] || (op != Op.Corner && op != Op.Color)) return false;
            var length = FrameCommands.LengthAt(now, i);
            if (i + length > now.Length) return false;
            differs |= !now.Slice(i, length).SequenceEqual(shown.Slice(i, length));
            if (op == Op.Corner)
            {
                boxNow = boxNow.With(FrameCommands.Float(now[i + 3]), FrameCommands.Float(now[i + 4]));
                boxShown = boxShown.With(FrameCommands.Float(shown[i + 3]), FrameCommands.Float(shown[i + 4]));
            }
            i += length;
        }
        if (i >= now.Length || (Op)shown[i] != Op.End) return false;
        i++;
        if (!differs || (boxNow.IsEmpty && boxShown.IsEmpty)) return true;
        var box = boxNow.Union(boxShown);
        if (!float.IsFinite(box.XMin + box.YMin + box.XMax + box.YMax)) return false;
        var r = Inside(box.Pixels(Margin), view);
        if (!r.IsEmpty) _rectangles.Add(r);
        if (_rectangles.Count <= MaxRectangles * 4) return true;
        MergeOverlapping();
        return _rectangles.Count <= MaxRectangles * 4;
    }

    /// <summary>Merges what overlaps; false when the damage is better drawn as the whole view.</summary>
    private bool Settle(PixelRect view)
    {
        MergeOverlapping();
        if (_rectangles.Count > MaxRectangles) return false;
        long area = 0;
        foreach (var r in _rectangles) area += (long)r.Width * r.Height;
        if (area > MaxShare * view.Width * view.Height) return false;
        Share = view.Width * view.Height > 0 ? (float)area / ((long)view.Width * view.Height) : 0f;
        return true;
    }

    private void MergeOverlapping()
    {
        for (var merged = true; merged;)
        {
            merged = false;
            for (var a = 0; a < _rectangles.Count && !merged; a++)
                for (var b = a + 1; b < _rectangles.Count; b++)
                {
                    if (!Overlap(_rectangles[a], _rectangles[b])) continue;
                    _rectangles[a] = Around(_rectangles[a], _rectangles[b]);
                    _rectangles.RemoveAt(b);
                    merged = true;
                    break;
                }
        }
    }

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static PixelRect Around(PixelRect a, PixelRect b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new PixelRect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    private static PixelRect Inside(PixelRect r, PixelRect view)
    {
        var x = Math.Max(r.X, view.X);
        var y = Math.Max(r.Y, view.Y);
        return new PixelRect(x, y, Math.Min(r.Right, view.Right) - x, Math.Min(r.Bottom, view.Bottom) - y);
    }
}
