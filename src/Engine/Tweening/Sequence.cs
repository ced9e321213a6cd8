namespace SandSort.Engine;

/// <summary>
/// A timeline of tweens and callbacks played as one tween. Tweens placed in it belong to it: the sequence
/// drives them, they run no frames of their own, and a tween's delay becomes part of its place on the
/// timeline. Loops, the time mode and the target apply to the whole sequence; its timeline runs linearly.
/// <para>
/// While the playhead moves forward, a callback at time c runs in the frame whose step reaches c; while a
/// yoyo loop plays it backward, the callback runs again as the playhead passes c on the way down. Items
/// starting at the same moment run in the order they were added.
/// </para>
/// The layout can change only until the sequence starts or joins another sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private double _lastPlacement;
    private double _cursor = double.NegativeInfinity;

    internal Sequence() : base(Ease.Linear) { }

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(CycleDuration, tween);

    /// <summary>Adds a tween starting together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastPlacement, tween);

    /// <summary>Adds a tween starting at <paramref name="atTime"/> seconds.</summary>
    public Sequence Insert(float atTime, Tween tween) => Place(atTime, tween);

    /// <summary>Adds a tween at the start, moving everything placed so far back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.DelaySeconds + tween.FullDuration);
        AddTween(0, tween);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        EnsureOpen();
        CycleDuration += Math.Max(0, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        EnsureOpen();
        Shift(Math.Max(0, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(CycleDuration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => PlaceCallback(atTime, callback);

    private protected override void Prepare()
    {
        // Stable insertion sort by start time: the timeline is walked in order, ties in the order added.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            for (; j >= 0 && _items[j].Start > item.Start; j--) _items[j + 1] = _items[j];
            _items[j + 1] = item;
        }
    }

    private protected override void Render(double timelineTime, int loop, bool withCallbacks)
    {
        var from = _cursor;
        _cursor = timelineTime;
        if (timelineTime > from) RenderForward(from, timelineTime, withCallbacks);
        else if (timelineTime < from) RenderBackward(from, timelineTime, withCallbacks);
    }

    private protected override void OnCycleChanged(bool forward)
    {
        if (forward) RenderRewound();
        else _cursor = double.PositiveInfinity;
    }

    private protected override void RenderRewound()
    {
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.Rewind();
        _cursor = double.NegativeInfinity;
    }

    private void RenderForward(double from, double to, bool withCallbacks)
    {
        for (var i = 0; i < _items.Count && !IsKilled; i++)
        {
            var item = _items[i];
            if (item.Callback is not null)
            {
                if (withCallbacks && from < item.Start && item.Start <= to) item.Callback();
            }
            else if (from < item.End && to >= item.Start) RenderChild(item, to, withCallbacks);
        }
    }

    private void RenderBackward(double from, double to, bool withCallbacks)
    {
        for (var i = _items.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var item = _items[i];
            if (item.Callback is not null)
            {
                if (withCallbacks && to <= item.Start && item.Start < from) item.Callback();
            }
            else if (to <= item.End && from > item.Start) RenderChild(item, to, withCallbacks);
        }
    }

    private static void RenderChild(SequenceItem item, double timelineTime, bool withCallbacks)
    {
        var child = item.Tween!;
        if (Lifetime.IsGone(child.Target)) return;
        child.Seek(Math.Clamp(timelineTime - item.Start, 0, item.End - item.Start), withCallbacks);
    }

    private Sequence Place(double atTime, Tween tween)
    {
        if (atTime < 0) throw new ArgumentOutOfRangeException(nameof(atTime), atTime, "a sequence starts at 0");
        Adopt(tween);
        AddTween(atTime, tween);
        return this;
    }

    private Sequence PlaceCallback(double atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (atTime < 0) throw new ArgumentOutOfRangeException(nameof(atTime), atTime, "a sequence starts at 0");
        EnsureOpen();
        _items.Add(new SequenceItem(atTime, atTime, null, callback));
        CycleDuration = Math.Max(CycleDuration, atTime);
        return this;
    }

    private void Adopt(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureOpen();
        if (ReferenceEquals(tween, this)) throw new ArgumentException("a sequence cannot contain itself", nameof(tween));
        if (tween.IsLocked)
            throw new ArgumentException("only a tween that has not started and is in no other sequence can join a sequence", nameof(tween));
        if (tween.LoopCount < 0) throw new ArgumentException("a tween that loops forever cannot join a sequence", nameof(tween));
        tween.Parent = this;
    }

    private void AddTween(double atTime, Tween tween)
    {
        var start = atTime + tween.DelaySeconds;
        var end = start + tween.FullDuration;
        _items.Add(new SequenceItem(start, end, tween, null));
        CycleDuration = Math.Max(CycleDuration, end);
        _lastPlacement = atTime;
    }

    private void Shift(double by)
    {
        for (var i = 0; i < _items.Count; i++) _items[i] = _items[i].Shifted(by);
        _lastPlacement += by;
        CycleDuration += by;
    }

    private void EnsureOpen()
    {
        if (IsLocked) throw new InvalidOperationException("a sequence cannot change once it has started or joined another sequence");
    }
}
