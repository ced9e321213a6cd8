/*
 * Walks a single list of timers once per frame and runs those that are due. Add hooks the instance
 * into the AfterUpdate phase on first use, and subscribes to scene unloads once a timer's owner
 * has a scene. Tick drops timers whose owner is gone, counts the others on their own clock, then
 * lets Compact remove the finished ones. Cancelling only flags a timer, so entries stay in place
 * until that pass.
 */
namespace SandSort.Engine;

/// <summary>
/// Counts down the delayed tasks once per frame, after the components' Update. Tasks scheduled during the walk
/// wait for the next frame; the list is compacted in place, so a steady frame allocates nothing. When a scene
/// unloads, the tasks whose owner lived in it are cancelled at once.
/// </summary>
internal sealed class TimerSystem : IFrameSystem
{
    public static readonly TimerSystem Instance = new();

    private readonly List<TimerHandle> _timers = new();
    private bool _registered;
    private bool _watchingScenes;

    private TimerSystem() { }

    public IReadOnlyList<TimerHandle> All => _timers;

    public TimerHandle Add(TimerHandle timer)
    {
        if (!_registered)
        {
            Runtime.AddSystem(FramePhase.AfterUpdate, this);
            _registered = true;
        }
        if (!_watchingScenes && Lifetime.SceneOf(timer.Owner) is not null)
        {
            SceneManager.sceneUnloaded += CancelOwnedBy;
            _watchingScenes = true;
        }
        // A timer cancelled and replayed before Compact is still in the list; adding it twice
        // would count it twice per frame.
        if (timer.Listed) return timer;
        timer.Listed = true;
        _timers.Add(timer);
        return timer;
    }

    public void Tick()
    {
        var frame = Time.frameCount;
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = _timers[i];
            // The fixed count holds back appended timers, but one replayed in place sits below it,
            // so its birth frame is checked too.
            if (!timer.IsPending || timer.BirthFrame == frame) continue;
            if (Lifetime.IsGone(timer.Owner)) timer.Cancel();
            else if (timer.Count(StepOf(timer.Clock))) Run(timer);
        }
        Compact();
    }

    public void Reset()
    {
        // Handles keep their pending state; clearing the flag lets a later Replay list them again.
        foreach (var timer in _timers) timer.Listed = false;
        _timers.Clear();
        _registered = false;
        SceneManager.sceneUnloaded -= CancelOwnedBy;
        _watchingScenes = false;
    }

    private static double StepOf(TimerClock clock) => clock switch
    {
        TimerClock.GameTime => Time.deltaTime,
        TimerClock.RealTime => Time.unscaledDeltaTime,
        _ => 1,
    };

    private static void Run(TimerHandle timer)
    {
        try
        {
            timer.Run();
        }
        catch (Exception e)
        {
            // Catching here lets the remaining timers run; a repeating task that threw stays
            // pending.
            Log.Error($"a delayed task failed: {e}");
        }
    }

    private void CancelOwnedBy(Scene scene)
    {
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (timer.Owner is null || !timer.IsPending) continue;
            if (Lifetime.IsGone(timer.Owner) || Lifetime.SceneOf(timer.Owner) == scene) timer.Cancel();
        }
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _timers.Count; i++)
        {
            // With pending, over, pending, the third entry moves to index 1 and one tail entry is
            // removed.
            if (_timers[i].IsPending) _timers[kept++] = _timers[i];
            else _timers[i].Listed = false;
        }
        if (kept < _timers.Count) _timers.RemoveRange(kept, _timers.Count - kept);
    }
}
