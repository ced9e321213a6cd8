/*
 * Forms the scene tree: an object owns its components, while parent and child links live in the
 * transforms. A new object goes under its parent or becomes a scene root. Adding a component or
 * switching activity passes components to Lifecycle, which decides which callbacks run. Searches
 * skip destroyed components, and TearDown takes a whole subtree apart.
 */
namespace SandSort.Engine;

/// <summary>A named node of a scene: a transform plus an ordered list of components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null) : this(name, parent, rect: false) { }

    private GameObject(string name, Transform? parent, bool rect)
    {
        this.name = name;
        transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent is not null) transform.SetParent(parent, false);
        else SceneManager.AttachRoot(this);
    }

    /// <summary>Creates an interface object, whose transform is a <see cref="RectTransform"/>.</summary>
    public static GameObject CreateUi(string name, Transform? parent = null) => new(name, parent, rect: true);

    public Transform transform { get; }
    /// <summary>
    /// Null for objects made with the public constructor, since the kind of transform is fixed at
    /// construction.
    /// </summary>
    public RectTransform? rectTransform => transform as RectTransform;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene? scene => transform.root.gameObject.RootScene;

    /// <summary>
    /// Read through the topmost object, so a child finds its scene by way of its root; TearDown
    /// detaches the object from SceneManager only when this is set.
    /// </summary>
    internal Scene? RootScene { get; set; }

    public bool activeSelf => _activeSelf;

    public bool activeInHierarchy
    {
        get
        {
            // One inactive ancestor switches off everything below it: with a parent off and its
            // child on, the child's activeSelf is true but this is false.
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        // The flag changes before the refresh, because the refresh reads it through
        // activeInHierarchy.
        _activeSelf = value;
        RefreshHierarchy();
    }

    /// <summary>Re-applies enable/disable state to this object and everything below it.</summary>
    internal void RefreshHierarchy()
    {
        // Walked by index because OnEnable or OnDisable may add components, which would break a
        // foreach.
        for (var i = 0; i < _components.Count; i++) Lifecycle.RefreshEnabled(_components[i]);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshHierarchy();
    }

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // The type needs a public parameterless constructor, and the cast throws for a type that
        // is not a Component.
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException($"cannot create {type}"));
        Attach(c);
        return c;
    }

    private void Attach(Component c)
    {
        // Owner and list entry are set first, because OnAdded may run Awake and OnEnable before it
        // returns, and those may use gameObject or GetComponent. Outside a build, values assigned
        // after AddComponent therefore come too late for Awake.
        c.gameObject = this;
        _components.Add(c);
        Lifecycle.OnAdded(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole branch unless inactive ones are
        // included. Otherwise its own components win over those below, and an earlier child's
        // branch wins over a later one.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.Children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with what <see cref="GetComponentsInChildren{T}(bool)"/> returns, allocating nothing once it is large enough.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        Collect(this, results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The climb starts at this object itself and does not check activity, so inactive
        // ancestors can match.
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    private static void Collect<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !go.activeInHierarchy) return;
        foreach (var c in go._components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].gameObject, list, includeInactive);
    }

    /// <summary>
    /// Finds an active object by slash path from a scene root ("Canvas 0/ButtonUndo") or by bare name
    /// anywhere in the loaded scenes, first active match in depth-first order.
    /// </summary>
    public static GameObject? Find(string pathOrName) => SceneManager.FindObject(pathOrName);

    internal void RemoveComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // The callbacks run before IsDestroyed is set, so inside OnDisable and OnDestroy the
        // component does not yet compare equal to null.
        Lifecycle.OnDestroyed(c);
        c.IsDestroyed = true;
        _components.Remove(c);
    }

    internal override void TearDown()
    {
        if (IsDestroyed) return;
        // Children go first, so their OnDestroy runs while this object's components are still
        // alive. Both loops walk copies because callbacks may change the lists.
        foreach (var child in transform.Children.ToArray()) child.gameObject.TearDown();
        foreach (var c in _components.ToArray())
        {
            Lifecycle.OnDestroyed(c);
            c.IsDestroyed = true;
        }
        _components.Clear();
        transform.DetachForDestroy();
        if (RootScene is not null) SceneManager.DetachRoot(this);
        // Set last, so callbacks during the teardown can still use this object without it
        // comparing equal to null.
        IsDestroyed = true;
    }
}
