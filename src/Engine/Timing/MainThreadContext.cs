using System.Collections.Concurrent;

namespace SandSort.Engine;

/// <summary>
/// Synchronisation context of the game loop: continuations posted to it (from any thread) run at the
/// start of the next frame, on the loop's thread. Game code that awaits therefore resumes on the loop.
/// Each run of the engine has its own context: <see cref="Runtime.Reset"/> retires the current one and starts
/// another, so what a worker posts to an earlier run's context (an await that captured it, or a reference kept
/// from then) is dropped and never runs in a later run.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private static MainThreadContext _current = new();

    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _queue = new();
    private readonly List<TaskCompletionSource> _nextFrame = new();
    private readonly CancellationTokenSource _retired = new();

    private MainThreadContext()
    {
    }

    /// <summary>The context of the engine's current run; code that posts from a worker later takes it while on the loop.</summary>
    public static MainThreadContext Instance => Volatile.Read(ref _current);

    /// <summary>Whether a reset has ended the run this context belongs to (what is posted to it is dropped).</summary>
    public bool IsRetired => _retired.IsCancellationRequested;

    public override void Post(SendOrPostCallback d, object? state)
    {
        if (IsRetired) return;
        _queue.Enqueue((d, state));
        // A reset between the check and the enqueue retired the queue too: empty it, as the retiring did.
        if (IsRetired) _queue.Clear();
    }

    /// <summary>
    /// Runs <paramref name="d"/> on the loop and waits for it. Once the run has ended it is never run, and
    /// the caller is told so instead of waiting for ever.
    /// </summary>
    /// <exception cref="OperationCanceledException">the engine was reset before <paramref name="d"/> ran</exception>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(_ =>
        {
            try
            {
                d(state);
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait(_retired.Token);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Whether anything posted waits for the next frame.</summary>
    internal bool HasQueuedWork => !_queue.IsEmpty;

    /// <summary>A task that completes at the start of the next frame (never, once the run has ended).</summary>
    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource(TaskCreationOptions.None);
        lock (_nextFrame)
        {
            if (!IsRetired) _nextFrame.Add(tcs);
        }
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
        for (var i = 0; i < count && !IsRetired && _queue.TryDequeue(out var item); i++)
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

    /// <summary>Ends the current run's context and starts the next run's: nothing posted to the old one runs again.</summary>
    internal static void StartNewRun()
    {
        var old = Interlocked.Exchange(ref _current, new MainThreadContext());
        old.Retire();
    }

    private void Retire()
    {
        _retired.Cancel();
        _queue.Clear();
        lock (_nextFrame) _nextFrame.Clear();
    }
}
