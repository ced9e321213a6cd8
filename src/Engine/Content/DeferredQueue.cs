namespace SandSort.Engine;

/// <summary>
/// Work run on the next frame: everything queued before a frame's tick runs in that tick; work queued
/// while it runs waits for the following frame. A reset cancels what is still waiting.
/// </summary>
internal sealed class DeferredQueue : IFrameSystem
{
    private List<(Action run, Action cancel)> _pending = new();

    public void Enqueue(Action run, Action cancel) => _pending.Add((run, cancel));

    public void Tick()
    {
        foreach (var (run, _) in TakeAll())
        {
            try
            {
                run();
            }
            catch (Exception e)
            {
                Log.Error($"deferred work failed: {e}");
            }
        }
    }

    public void Reset()
    {
        foreach (var (_, cancel) in TakeAll()) cancel();
    }

    private List<(Action run, Action cancel)> TakeAll()
    {
        var batch = _pending;
        _pending = new();
        return batch;
    }
}
