namespace SandSort.Engine;

/// <summary>Holds destroy requests until the end of the frame (or until their delay has passed).</summary>
internal sealed class Destroyer
{
    private readonly List<(EngineObject target, float at)> _delayed = new();
    private readonly List<EngineObject> _now = new();

    public void Schedule(EngineObject target, float delay)
    {
        if (delay <= 0) _now.Add(target);
        else _delayed.Add((target, Time.time + delay));
    }

    public void Flush()
    {
        for (var i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].at > Time.time) continue;
            _now.Add(_delayed[i].target);
            _delayed.RemoveAt(i);
        }
        // Tearing down may destroy more objects (OnDestroy of a component), so walk by index.
        for (var i = 0; i < _now.Count; i++)
            if (!_now[i].IsDestroyed) _now[i].TearDown();
        _now.Clear();
    }

    public void Reset()
    {
        _delayed.Clear();
        _now.Clear();
    }
}
