using System.Collections.Concurrent;

namespace SandSort.Engine;

/// <summary>
/// Synchronisation context of the game loop: continuations posted to it (from any thread) run at the
/// start of the next frame, on the loop's thread. Game code that awaits therefore resumes on the loop.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _queue = new();
    private readonly List<TaskCompletionSource> _nextFrame = new();

    public static MainThreadContext Instance { get; } = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this) d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            Post(_ => { d(state); done.Set(); }, null);
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>A task that completes at the start of the next frame.</summary>
    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.None);
        lock (_nextFrame) _nextFrame.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Runs what was posted before this call; later posts wait for the next frame.</summary>
    internal void Pump()
    {
        TaskCompletionSource[] waiting;
        lock (_nextFrame)
        {
            waiting = _nextFrame.Count == 0 ? Array.Empty<TaskCompletionSource>() : _nextFrame.ToArray();
            _nextFrame.Clear();
        }
        foreach (var tcs in waiting) tcs.TrySetResult();
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.callback(item.state);
            }
            catch (Exception e)
            {
                Log.Error($"posted continuation failed: {e}");
            }
        }
    }

    internal void Reset()
    {
        _queue.Clear();
        lock (_nextFrame) _nextFrame.Clear();
    }
}
