namespace SandSort.Engine;

/// <summary>
/// A task waiting to run once (or every interval). It counts from the frame after it was scheduled, so the
/// step of the frame it was made in never counts. It is dropped without running when cancelled or when its
/// owner is destroyed.
/// </summary>
public sealed class TimerHandle
{
    private readonly Action _task;
    private double _wait;
    private readonly bool _repeats;
    private double _counted;
    private bool _over;

    internal TimerHandle(TimerClock clock, double wait, bool repeats, Action task, object? owner)
    {
        Clock = clock;
        _wait = wait;
        _repeats = repeats;
        _task = task;
        Owner = owner;
        BirthFrame = Time.frameCount;
    }

    public object? Owner { get; }

    /// <summary>True until the task has run for the last time, was cancelled, or lost its owner.</summary>
    public bool IsPending => !_over;

    internal TimerClock Clock { get; }
    internal int BirthFrame { get; private set; }

    /// <summary>Whether the timer system's list holds this task (it may still hold it for a frame after it was over).</summary>
    internal bool Listed { get; set; }

    /// <summary>Set for the tasks behind <see cref="Timers.Delay"/>: a cancel cancels the awaited task too.</summary>
    internal TaskCompletionSource? Awaited { get; init; }

    /// <summary>
    /// Schedules the same task again, <paramref name="seconds"/> (or frames) from now, on the same clock and for the
    /// same owner, whether or not it is still pending: for a task its owner keeps and runs again and again, so
    /// scheduling it makes no new objects. An awaited delay cannot be scheduled again.
    /// </summary>
    public TimerHandle Replay(float seconds)
    {
        if (Awaited is not null) return this;
        _wait = Clock == TimerClock.Frames ? Math.Max(1, seconds) : Math.Max(0, seconds);
        _counted = 0;
        _over = false;
        BirthFrame = Time.frameCount;
        return TimerSystem.Instance.Add(this);
    }

    public void Cancel()
    {
        if (_over) return;
        _over = true;
        Awaited?.TrySetCanceled();
    }

    /// <summary>Counts one frame of <paramref name="step"/> (seconds, or 1 for a frame); true when the task is due.</summary>
    internal bool Count(double step)
    {
        _counted += step;
        return _counted >= _wait;
    }

    /// <summary>Runs the task; a one-off is over first, so a cancel from inside the task changes nothing.</summary>
    internal void Run()
    {
        if (_repeats)
        {
            _counted -= _wait;
            if (_counted >= _wait) _counted %= _wait; // a frame longer than the interval runs the task once
        }
        else _over = true;
        _task();
    }
}
