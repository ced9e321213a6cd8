namespace SandSort.Engine;

/// <summary>When a frame system runs within a frame.</summary>
public enum FramePhase
{
    /// <summary>After the clocks advance and posted continuations run: input dispatch.</summary>
    Input,

    /// <summary>After every component's Update: timers and tweens.</summary>
    AfterUpdate,

    /// <summary>After every component's LateUpdate: particles, audio.</summary>
    AfterLateUpdate,
}

/// <summary>A piece of the engine that runs once per frame in a given phase.</summary>
public interface IFrameSystem
{
    void Tick();

    /// <summary>Forgets all state (between tests, or on a full restart).</summary>
    void Reset();
}

/// <summary>
/// The frame loop. One <see cref="Tick"/> is one frame: clocks, posted continuations, input, starts,
/// updates, timers and tweens, late updates, particles and audio, end-of-frame destroys, scene activation
/// (and the new scene's starts).
/// Drawing happens outside, from the model this leaves behind.
/// </summary>
public static class Runtime
{
    /// <summary>
    /// The systems of each phase, by <see cref="FramePhase"/>. Static constructors add theirs from whichever thread
    /// first touches the class (the start-up builds its first scene and reads ahead on workers), so a phase's
    /// array is replaced, never changed in place: a frame or a reset walks the one it read.
    /// </summary>
    private static readonly IFrameSystem[][] Systems = [[], [], []];

    private static readonly object SystemsGate = new();

    internal static readonly Destroyer Destroyer = new();

    static Runtime() => AddSystem(FramePhase.Input, InputSystem.Instance);

    /// <summary>Raised after a frame has fully run (the driver and the window draw from here).</summary>
    public static event Action? FrameEnded;

    /// <summary>Adds a frame system once; adding it again is ignored.</summary>
    public static void AddSystem(FramePhase phase, IFrameSystem system)
    {
        lock (SystemsGate)
        {
            var list = Systems[(int)phase];
            if (Array.IndexOf(list, system) < 0) Volatile.Write(ref Systems[(int)phase], [.. list, system]);
        }
    }

    public static void Tick(float realDeltaSeconds)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThreadContext.Instance);
        try
        {
            Time.Advance(realDeltaSeconds);
            MainThreadContext.Instance.Pump();
            RunPhase(FramePhase.Input);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            RunPhase(FramePhase.AfterUpdate);
            Lifecycle.RunLateUpdates();
            RunPhase(FramePhase.AfterLateUpdate);
            Destroyer.Flush();
            Lifecycle.Compact();
            // A scene activated now has its starts run before the frame is drawn, so its first frame shows it
            // as its starts set it up (its pictures, its texts), not as built.
            if (SceneManager.ProcessPending()) Lifecycle.RunStarts();
            FrameEnded?.Invoke();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs frames of a fixed step until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public static void Run(float seconds, float step = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / step - 1e-4f);
        for (var i = 0; i < frames; i++) Tick(step);
    }

    /// <summary>Tells every awake component that the application paused or resumed.</summary>
    public static void SetApplicationPaused(bool paused) => Lifecycle.BroadcastPause(paused);

    /// <summary>Builds objects outside a scene load so that they wake together (as a template does).</summary>
    public static IDisposable BuildBatch()
    {
        Lifecycle.BeginBuild();
        return new EndBatch();
    }

    /// <summary>
    /// Drops every scene, object, system state and clock: a clean engine for the next test or run. Work posted to the
    /// loop for the run that ends here (from workers, or awaits that resume later) is dropped, never run in the next one.
    /// </summary>
    public static void Reset()
    {
        // First, so that what the resets below cancel or finish (awaited timers, pending work) cannot resume in the next run.
        MainThreadContext.StartNewRun();
        for (var phase = 0; phase < Systems.Length; phase++)
            foreach (var s in Volatile.Read(ref Systems[phase])) s.Reset();
        Destroyer.Reset();
        Lifecycle.Reset();
        SceneManager.Reset();
        Time.Reset();
        Camera.ResetAll();
        Canvas.ResetAll();
        OpaqueCover.ResetAll();
        Button.ResetEvents();
        Screen.Reset();
        FrameEnded = null;
    }

    private static void RunPhase(FramePhase phase)
    {
        var list = Volatile.Read(ref Systems[(int)phase]);
        for (var i = 0; i < list.Length; i++)
        {
            try
            {
                list[i].Tick();
            }
            catch (Exception e)
            {
                Log.Error($"{list[i].GetType().Name} failed: {e}");
            }
        }
    }

    private sealed class EndBatch : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (_done) return;
            _done = true;
            Lifecycle.EndBuild();
        }
    }
}
