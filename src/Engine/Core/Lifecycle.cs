/*
 * Drives component callbacks from static lists. OnAdded or a change of activity leads to
 * RefreshEnabled, which awakens a component once its object is active and then pairs OnEnable with
 * OnDisable. Awakening files it in the lists its type's overrides call for, and the Run methods
 * walk those. Between BeginBuild and EndBuild awakening is held back. Destroyed entries stay
 * listed but are skipped until Compact removes them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace SandSort.Engine;

/// <summary>
/// Tracks which components are awake, enabled and started, and runs their per-frame methods.
/// Lists are walked by index and compacted at the end of the frame, so a frame allocates nothing.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Also holds disabled components that override Start; they wait here until they are first
    /// active and enabled.
    /// </summary>
    private static readonly List<Component> PendingStart = new();
    private static readonly List<Component> Updatables = new();
    private static readonly List<Component> LateUpdatables = new();
    private static readonly List<Component> AllAwake = new();
    private static readonly List<Component> DeferredAwake = new();
    private static readonly ConcurrentDictionary<Type, Overrides> OverrideCache = new();
    private static int _buildDepth;
    /// <summary>
    /// Set when a component starts or is destroyed, so Compact can skip its scans in other frames.
    /// </summary>
    private static bool _dirty;

    [Flags]
    private enum Overrides { None = 0, Start = 1, Update = 2, LateUpdate = 4 }

    public static bool IsBuilding => _buildDepth > 0;

    /// <summary>
    /// Builds may nest, and each call needs its EndBuild: while the depth stays above zero, no
    /// component awakens.
    /// </summary>
    public static void BeginBuild() => _buildDepth++;

    public static void EndBuild()
    {
        // Only the outermost call goes on: from depth 2 the first call leaves 1 and returns, the
        // second reaches 0. IsBuilding is then false, so RefreshEnabled no longer turns the
        // deferred components away.
        if (--_buildDepth > 0) return;
        // Awaken in creation order; new components added by Awake calls join the end of the list.
        for (var i = 0; i < DeferredAwake.Count; i++) RefreshEnabled(DeferredAwake[i]);
        DeferredAwake.Clear();
    }

    public static void OnAdded(Component c)
    {
        if (IsBuilding) DeferredAwake.Add(c);
        else RefreshEnabled(c);
    }

    /// <summary>Brings a component's awake/enabled state in line with its object's activity.</summary>
    public static void RefreshEnabled(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // The component's own enabled flag is not checked here, so a disabled component on an
            // active object still gets Awake. One on an inactive object is tried again when
            // RefreshHierarchy reaches it.
            if (IsBuilding || !c.gameObject.activeInHierarchy) return;
            Awaken(c);
            if (c.IsDestroyed) return;
        }
        // Read after Awake, which may have switched the component or its object off.
        var should = c.enabled && c.gameObject.activeInHierarchy;
        if (should && !c.EnabledCalled)
        {
            // The flag changes before the call, so an OnEnable that sets enabled to false
            // re-enters here, finds it true and gets its OnDisable.
            c.EnabledCalled = true;
            Guard(c, static x => x.OnEnable());
        }
        else if (!should && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, static x => x.OnDisable());
        }
    }

    private static void Awaken(Component c)
    {
        // Marked before Awake runs, so a refresh triggered from inside Awake cannot awaken the
        // component twice.
        c.Awoken = true;
        var o = OverridesOf(c.GetType());
        AllAwake.Add(c);
        if ((o & Overrides.Update) != 0) Updatables.Add(c);
        if ((o & Overrides.LateUpdate) != 0) LateUpdatables.Add(c);
        // A type without its own Start counts as started at once, because the update passes skip
        // anything not started.
        if ((o & Overrides.Start) != 0) PendingStart.Add(c);
        else c.Started = true;
        Guard(c, static x => x.Awake());
    }

    public static void OnDestroyed(Component c)
    {
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Guard(c, static x => x.OnDisable());
        }
        // A component that never awoke gets no OnDestroy. The lists are left alone, since one of
        // them may be in the middle of a walk.
        if (c.Awoken) Guard(c, static x => x.OnDestroy());
        _dirty = true;
    }

    public static void RunStarts()
    {
        // The count is read afresh each time, so a component awakened by another's Start can start
        // in this same pass.
        for (var i = 0; i < PendingStart.Count; i++)
        {
            var c = PendingStart[i];
            if (c.Started || c.IsDestroyed || !c.isActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, static x => x.Start());
            _dirty = true;
        }
    }

    public static void RunUpdates()
    {
        // The count is fixed up front, so a component awakened during the pass waits for the next
        // one; the second bound covers a list that shrinks meanwhile.
        var count = Updatables.Count;
        for (var i = 0; i < count && i < Updatables.Count; i++)
        {
            var c = Updatables[i];
            if (c.Started && !c.IsDestroyed && c.isActiveAndEnabled) Guard(c, static x => x.Update());
        }
    }

    public static void RunLateUpdates()
    {
        var count = LateUpdatables.Count;
        for (var i = 0; i < count && i < LateUpdatables.Count; i++)
        {
            var c = LateUpdatables[i];
            if (c.Started && !c.IsDestroyed && c.isActiveAndEnabled) Guard(c, static x => x.LateUpdate());
        }
    }

    public static void BroadcastPause(bool paused)
    {
        // Disabled components and those on inactive objects are told as well.
        for (var i = 0; i < AllAwake.Count; i++)
        {
            var c = AllAwake[i];
            if (!c.IsDestroyed) Guard(c, x => x.OnApplicationPause(paused));
        }
    }

    /// <summary>Drops destroyed and started entries from the bookkeeping lists.</summary>
    public static void Compact()
    {
        // Must not run during an index walk, as removal shifts later entries down and the walk
        // would miss some.
        if (!_dirty) return;
        _dirty = false;
        PendingStart.RemoveAll(static c => c.IsDestroyed || c.Started);
        Updatables.RemoveAll(static c => c.IsDestroyed);
        LateUpdatables.RemoveAll(static c => c.IsDestroyed);
        AllAwake.RemoveAll(static c => c.IsDestroyed);
    }

    public static void Reset()
    {
        // Forgets the components without calling OnDisable or OnDestroy; the override cache stays,
        // as it depends only on types.
        PendingStart.Clear();
        Updatables.Clear();
        LateUpdatables.Clear();
        AllAwake.Clear();
        DeferredAwake.Clear();
        _buildDepth = 0;
        _dirty = false;
    }

    private static void Guard(Component c, Action<Component> call)
    {
        // One component's exception is logged and the others still run. Started is set before the
        // call, so a Start that throws is not retried.
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.Error($"{c.GetType().Name} on '{c.gameObject.name}': {e}");
        }
    }

    private static Overrides OverridesOf(Type type) => OverrideCache.GetOrAdd(type, static t =>
    {
        var result = Overrides.None;
        if (Declares(t, nameof(Component.Start))) result |= Overrides.Start;
        if (Declares(t, nameof(Component.Update))) result |= Overrides.Update;
        if (Declares(t, nameof(Component.LateUpdate))) result |= Overrides.LateUpdate;
        return result;
    });

    private static bool Declares(Type t, string method)
    {
        // The lookup yields the most derived version, so an override inherited from an
        // intermediate base class counts too.
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
