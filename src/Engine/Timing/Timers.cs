namespace SandSort.Engine;

/// <summary>
/// Delayed tasks on the game loop. Game time follows <see cref="Time.timeScale"/>; real time does not (it uses
/// the unscaled frame time). A task with an owner never runs once the owner (a scene object, component or
/// transform) is destroyed, and is cancelled when the scene the owner lives in unloads. Counting starts with
/// the frame after the call. Tasks run on the loop's thread, after the components' Update; schedule them from
/// that thread only.
/// </summary>
public static class Timers
{
    private static TimerSystem System => TimerSystem.Instance;

    /// <summary>Runs <paramref name="task"/> once, <paramref name="seconds"/> from now.</summary>
    public static TimerHandle After(float seconds, Action task, bool realTime = false, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        return System.Add(new TimerHandle(ClockOf(realTime), Math.Max(0, seconds), false, task, owner));
    }

    /// <summary>Runs <paramref name="task"/> once, in the <paramref name="frames"/>-th frame from now (at least the next).</summary>
    public static TimerHandle AfterFrames(int frames, Action task, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        return System.Add(new TimerHandle(TimerClock.Frames, Math.Max(1, frames), false, task, owner));
    }

    /// <summary>Runs <paramref name="task"/> every <paramref name="seconds"/> until cancelled; a long frame runs it once.</summary>
    public static TimerHandle Every(float seconds, Action task, bool realTime = false, object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!(seconds > 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a repeating task needs a positive interval");
        return System.Add(new TimerHandle(ClockOf(realTime), seconds, true, task, owner));
    }

    /// <summary>Cancels every pending task of <paramref name="owner"/>; returns how many.</summary>
    public static int CancelAll(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        return CancelWhere(owner);
    }

    /// <summary>Cancels every pending task; returns how many.</summary>
    public static int CancelAll() => CancelWhere(null);

    public static int PendingCount
    {
        get
        {
            var all = System.All;
            var pending = 0;
            for (var i = 0; i < all.Count; i++)
                if (all[i].IsPending) pending++;
            return pending;
        }
    }

    /// <summary>
    /// A task that finishes <paramref name="seconds"/> from now. Awaited from game code, the continuation runs on
    /// the loop in the frame the time is up. Cancelling all tasks cancels it.
    /// </summary>
    public static Task Delay(float seconds, bool realTime = false)
    {
        var done = new TaskCompletionSource();
        System.Add(new TimerHandle(ClockOf(realTime), Math.Max(0, seconds), false, () => done.TrySetResult(), null) { Awaited = done });
        return done.Task;
    }

    /// <summary>A task that finishes at the start of the next frame.</summary>
    public static Task NextFrame() => MainThreadContext.Instance.NextFrame();

    private static TimerClock ClockOf(bool realTime) => realTime ? TimerClock.RealTime : TimerClock.GameTime;

    private static int CancelWhere(object? owner)
    {
        // Walked by index: cancelling an awaited delay may run its continuation, which may schedule more.
        var all = System.All;
        var count = all.Count;
        var cancelled = 0;
        for (var i = 0; i < count; i++)
        {
            var timer = all[i];
            if (!timer.IsPending || (owner is not null && !Equals(timer.Owner, owner))) continue;
            timer.Cancel();
            cancelled++;
        }
        return cancelled;
    }
}
