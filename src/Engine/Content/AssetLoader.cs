namespace SandSort.Engine;

/// <summary>
/// Asynchronous assets by string key and by label. Providers register what exists with a factory; a load
/// completes on a later frame, on the game loop, with the shared object of that key. Every successful load
/// holds the asset until a matching <see cref="Release"/>; the object is dropped when none is held.
/// A missing key or a wrong type faults the load (<see cref="KeyNotFoundException"/>,
/// <see cref="InvalidCastException"/>) and logs one error. Main thread only.
/// </summary>
public static class AssetLoader
{
    private static readonly AssetCatalog Catalog = new();
    private static readonly DeferredQueue Queue = new();

    static AssetLoader()
    {
        Runtime.AddSystem(FramePhase.Input, Queue);
        Runtime.AddSystem(FramePhase.Input, new StateResetHook(Catalog.Clear));
    }

    /// <summary>Makes <paramref name="key"/> loadable; the factory runs when the asset is first held.</summary>
    /// <exception cref="ArgumentException">The key is already registered.</exception>
    public static void Register<T>(string key, Func<T> factory, params string[] labels) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(factory);
        Catalog.Add(new AssetEntry(key, typeof(T), factory, labels.ToArray()));
    }

    public static bool Exists(string key) => Catalog.TryGet(key, out _);

    /// <summary>Keys carrying <paramref name="label"/> whose registered type fits <paramref name="assetType"/>, in registration order.</summary>
    public static IReadOnlyList<string> KeysWithLabel(string label, Type? assetType = null) =>
        Catalog.WithLabel(label)
            .Where(e => assetType is null || assetType.IsAssignableFrom(e.DeclaredType))
            .Select(e => e.Key)
            .ToList();

    /// <summary>Completes on the next frame: the loader is then ready.</summary>
    public static Task InitializeAsync()
    {
        var ready = new TaskCompletionSource();
        Queue.Enqueue(() => ready.TrySetResult(), () => ready.TrySetCanceled());
        return ready.Task;
    }

    public static Task<T> LoadAsync<T>(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Defer(() => Hold<T>([Find(key)])[0]);
    }

    /// <summary>Loads every asset carrying <paramref name="label"/>, in registration order; all or none are held.</summary>
    public static Task<IList<T>> LoadByLabelAsync<T>(string label)
    {
        ArgumentNullException.ThrowIfNull(label);
        return Defer<IList<T>>(() =>
        {
            var entries = Catalog.WithLabel(label);
            if (entries.Count == 0) Log.Warning($"no asset carries the label '{label}'");
            return Hold<T>(entries);
        });
    }

    /// <summary>Gives back one load of <paramref name="key"/>.</summary>
    public static void Release(string key)
    {
        if (!Catalog.TryGet(key, out var entry)) Log.Warning($"release of unknown asset '{key}'");
        else if (!entry.Release()) Log.Warning($"asset '{key}' released more often than it was loaded");
    }

    /// <summary>How many loads of <paramref name="key"/> are held (0 for unknown keys).</summary>
    public static int LoadCount(string key) => Catalog.TryGet(key, out var entry) ? entry.LoadCount : 0;

    private static AssetEntry Find(string key) =>
        Catalog.TryGet(key, out var entry) ? entry : throw new KeyNotFoundException($"no asset with key '{key}'");

    private static Task<T> Defer<T>(Func<T> load)
    {
        var result = new TaskCompletionSource<T>();
        Queue.Enqueue(() => Complete(result, load), () => result.TrySetCanceled());
        return result.Task;
    }

    private static void Complete<T>(TaskCompletionSource<T> result, Func<T> load)
    {
        try
        {
            result.TrySetResult(load());
        }
        catch (Exception e)
        {
            Log.Error($"asset load failed: {e.Message}");
            result.TrySetException(e);
        }
    }

    /// <summary>The objects of <paramref name="entries"/> as <typeparamref name="T"/>, each held once more; on any failure none is held.</summary>
    private static List<T> Hold<T>(List<AssetEntry> entries)
    {
        var assets = new List<T>(entries.Count);
        try
        {
            foreach (var entry in entries) assets.Add(As<T>(entry));
        }
        catch
        {
            foreach (var entry in entries) entry.DropIfUnused();
            throw;
        }
        foreach (var entry in entries) entry.Acquire();
        return assets;
    }

    private static T As<T>(AssetEntry entry)
    {
        var instance = entry.Instance();
        return instance is T asset
            ? asset
            : throw new InvalidCastException($"asset '{entry.Key}' is a {instance.GetType().Name}, not a {typeof(T).Name}");
    }
}
