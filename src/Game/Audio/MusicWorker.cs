using System.Collections.Concurrent;

namespace SandSort.Game.Audio;

/// <summary>
/// One background thread at below-normal priority that makes music, one piece after another, so a
/// rendering never competes with the game loop or the art workers for a core. The thread starts with
/// the first piece asked for.
/// </summary>
public sealed class MusicWorker : TaskScheduler, IDisposable
{
    private readonly BlockingCollection<Task> _queue = new();
    private readonly Lazy<Thread> _thread;

    public MusicWorker(string threadName)
    {
        _thread = new Lazy<Thread>(() =>
        {
            var thread = new Thread(Run) { IsBackground = true, Name = threadName };
            thread.Start();
            return thread;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public override int MaximumConcurrencyLevel => 1;

    protected override void QueueTask(Task task)
    {
        _queue.Add(task);
        _ = _thread.Value;
    }

    /// <summary>Only the worker itself runs its tasks inline (a piece that waits for another runs it at once).</summary>
    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        Thread.CurrentThread == (_thread.IsValueCreated ? _thread.Value : null) && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    /// <summary>Lets the thread finish what is queued and end; nothing more can be queued.</summary>
    public void Dispose() => _queue.CompleteAdding();

    private void Run()
    {
        LowThreadPriority.ApplyToCurrentThread();
        foreach (var task in _queue.GetConsumingEnumerable()) TryExecuteTask(task);
    }
}
