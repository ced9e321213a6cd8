using SandSort.Engine;
using SandSort.Game.Modes.Flow;
using SandSort.Game.Common;

namespace SandSort.Game.Board;

/// <summary>The scene's object pools, one per effect name, made on demand from the scene's template list.</summary>
public sealed class PoolManager : Component
{
    static PoolManager() => StaticStateReset.Register(() => Instance = null);

    public static PoolManager? Instance;

    public readonly Dictionary<string, SubPool> Mypool = new();
    public readonly List<NamedEntry<Template>> templates = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Takes an object of the named pool, making the pool first; null (logged) when no template has that name.</summary>
    public GameObject? Spwan(string name)
    {
        if (!Mypool.ContainsKey(name)) RegisterSubPool(name);
        if (Mypool.TryGetValue(name, out var pool)) return pool.pool_Spawn();
        Log.Error($"PoolManager: no template named '{name}'");
        return null;
    }

    /// <summary>Gives an object back to the pool that made it; an object of no pool is left alone.</summary>
    public void UnSpwan(GameObject item)
    {
        foreach (var pool in Mypool.Values)
        {
            if (!pool.ContainsObj(item)) continue;
            pool.pool_UnSpwan(item);
            return;
        }
    }

    public void AllUnSpwan()
    {
        foreach (var pool in Mypool.Values) pool.pool_AllUnSpwan();
    }

    public void RegistPool()
    {
        foreach (var entry in templates) RegisterSubPool(entry.name);
    }

    public void RegisterSubPool(string name)
    {
        Log.Info(name);
        var entry = templates.FirstOrDefault(candidate => candidate.name == name);
        if (entry?.value != null) Mypool.TryAdd(name, new SubPool(transform, entry.value, name));
    }
}
