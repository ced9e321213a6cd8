namespace SandSort.Engine.Desktop;

/// <summary>Screenshots asked for from anywhere, written at the end of the next drawn frame.</summary>
internal sealed class ScreenshotRequests
{
    private readonly object _gate = new();
    private readonly List<Request> _pending = new();

    private sealed record Request(string Path, TaskCompletionSource<bool> Done, Action<bool>? Written);

    public Task<bool> Add(string path, Action<bool>? written = null)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate) _pending.Add(new Request(path, done, written));
        return done.Task;
    }

    public bool Any
    {
        get
        {
            lock (_gate) return _pending.Count > 0;
        }
    }

    /// <summary>Writes every request made so far with <paramref name="save"/>, then completes each (callbacks run here).</summary>
    public void Serve(Func<string, bool> save)
    {
        foreach (var r in TakeAll()) Complete(r, save(r.Path));
    }

    /// <summary>Fails whatever is still waiting (the window closed first).</summary>
    public void CancelAll()
    {
        foreach (var r in TakeAll())
        {
            Log.Warning($"screenshot '{r.Path}' not written: the window closed first");
            Complete(r, false);
        }
    }

    private List<Request> TakeAll()
    {
        lock (_gate)
        {
            var all = new List<Request>(_pending);
            _pending.Clear();
            return all;
        }
    }

    private static void Complete(Request r, bool ok)
    {
        try
        {
            r.Written?.Invoke(ok);
        }
        catch (Exception e)
        {
            Log.Error($"screenshot callback for '{r.Path}' failed: {e}");
        }
        r.Done.TrySetResult(ok);
    }
}
