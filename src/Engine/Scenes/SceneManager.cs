namespace SandSort.Engine;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Scenes registered by build number with the code that builds them. One scene is active at a time;
/// loading replaces it, destroying its objects except those kept across loads. Root objects created
/// without a scene go to the active scene (or to the scene being built).
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<int, (string name, Action<Scene> build)> Registry = new();
    private static readonly List<SceneLoadOperation> Pending = new();
    private static Scene? _active;
    private static Scene? _building;
    private static Scene? _persistent;
    private static Scene? _untitled;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;
    public static event Action<Scene?, Scene>? activeSceneChanged;

    /// <summary>Registers the builder of a scene; it fills a fresh scene with its root objects.</summary>
    public static void Register(int buildIndex, string name, Action<Scene> build) => Registry[buildIndex] = (name, build);

    public static bool IsRegistered(int buildIndex) => Registry.ContainsKey(buildIndex);

    public static string NameOf(int buildIndex) =>
        Registry.TryGetValue(buildIndex, out var entry) ? entry.name : throw new ArgumentException($"no scene with build index {buildIndex}");

    public static Scene GetActiveScene() => _active ?? Untitled();

    /// <summary>Puts every loaded scene, in the order of <see cref="LoadedScenes"/>, into <paramref name="into"/> (cleared first); allocates nothing.</summary>
    internal static void CollectLoaded(List<Scene> into)
    {
        into.Clear();
        if (_active is not null) into.Add(_active);
        if (_untitled is not null && _untitled != _active) into.Add(_untitled);
        if (_persistent is not null) into.Add(_persistent);
    }

    /// <summary>Every loaded scene: the active one, then the scene of kept objects.</summary>
    public static IEnumerable<Scene> LoadedScenes()
    {
        if (_active is not null) yield return _active;
        if (_untitled is not null && _untitled != _active) yield return _untitled;
        if (_persistent is not null) yield return _persistent;
    }

    /// <summary>Loads a scene at once (at the end of this call), replacing the active one.</summary>
    public static void LoadScene(int buildIndex) => Activate(buildIndex);

    public static void LoadScene(string name) => LoadScene(IndexOf(name));

    /// <summary>Starts loading a scene; it activates at the end of a later frame.</summary>
    public static SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (!Registry.ContainsKey(buildIndex)) throw new ArgumentException($"no scene with build index {buildIndex}");
        var op = new SceneLoadOperation(buildIndex);
        Pending.Add(op);
        return op;
    }

    public static SceneLoadOperation LoadSceneAsync(string name) => LoadSceneAsync(IndexOf(name));

    private static int IndexOf(string name)
    {
        foreach (var (index, entry) in Registry)
            if (entry.name == name) return index;
        throw new ArgumentException($"no scene named '{name}'");
    }

    /// <summary>
    /// Advances the pending loads and activates at most one scene; whether one was activated. Called by the
    /// frame loop after the late update.
    /// </summary>
    internal static bool ProcessPending()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            op.FramesWaited++;
            op.progress = Math.Min(0.9f, op.FramesWaited * 0.45f);
            if (op.progress < 0.9f || !op.allowSceneActivation) continue;
            Pending.RemoveAt(i);
            Activate(op.BuildIndex);
            op.Complete();
            return true; // one activation per frame
        }
        return false;
    }

    private static void Activate(int buildIndex)
    {
        var (name, build) = Registry.TryGetValue(buildIndex, out var entry)
            ? entry
            : throw new ArgumentException($"no scene with build index {buildIndex}");
        var old = _active;
        if (old is not null) Unload(old);
        if (_untitled is not null && _untitled != old) Unload(_untitled);
        _untitled = null;
        var scene = new Scene(name, buildIndex);
        _active = scene;
        _building = scene;
        Lifecycle.BeginBuild();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"building scene '{name}' failed: {e}");
        }
        finally
        {
            _building = null;
            Lifecycle.EndBuild();
        }
        scene.isLoaded = true;
        activeSceneChanged?.Invoke(old, scene);
        sceneLoaded?.Invoke(scene, LoadSceneMode.Single);
    }

    private static void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) root.TearDown();
        scene.Roots.Clear();
        scene.isLoaded = false;
        sceneUnloaded?.Invoke(scene);
    }

    internal static void AttachRoot(GameObject go)
    {
        var scene = _building ?? _active ?? Untitled();
        go.RootScene = scene;
        scene.Roots.Add(go);
    }

    internal static void DetachRoot(GameObject go)
    {
        go.RootScene?.Roots.Remove(go);
        go.RootScene = null;
    }

    internal static void MoveToPersistent(GameObject go)
    {
        var root = go.transform.root.gameObject;
        if (root.RootScene == _persistent && _persistent is not null) return;
        DetachRoot(root);
        _persistent ??= new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        root.RootScene = _persistent;
        _persistent.Roots.Add(root);
    }

    internal static int RootIndex(GameObject go) => go.RootScene?.Roots.IndexOf(go) ?? -1;

    internal static void SetRootIndex(GameObject go, int index)
    {
        var roots = go.RootScene?.Roots;
        if (roots is null) return;
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal static GameObject? FindObject(string pathOrName)
    {
        var slash = pathOrName.IndexOf('/');
        foreach (var scene in LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                if (slash < 0)
                {
                    var hit = FindActiveByName(root.transform, pathOrName);
                    if (hit is not null) return hit;
                    continue;
                }
                if (root.name != pathOrName[..slash]) continue;
                var t = root.transform.Find(pathOrName[(slash + 1)..]);
                if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
        }
        return null;
    }

    private static GameObject? FindActiveByName(Transform t, string name)
    {
        if (!t.gameObject.activeSelf) return null;
        if (t.name == name) return t.gameObject;
        foreach (var c in t.Children)
        {
            var hit = FindActiveByName(c, name);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Scene Untitled()
    {
        _untitled ??= new Scene("Untitled", -1) { isLoaded = true };
        _active ??= _untitled;
        return _untitled;
    }

    internal static void Reset()
    {
        Registry.Clear();
        Pending.Clear();
        _active = _building = _persistent = _untitled = null;
        sceneLoaded = null;
        sceneUnloaded = null;
        activeSceneChanged = null;
    }
}
