namespace SandSort.Engine;

/// <summary>
/// A named recipe for a hierarchy of objects (what an editor would store as a prefab).
/// Every instance is named after the template with "(Clone)" appended, and all of its components
/// wake together once the whole hierarchy is built.
/// </summary>
public sealed class Template
{
    private readonly Action<GameObject> _build;

    /// <param name="name">the template's name</param>
    /// <param name="build">fills the fresh root object with components and children</param>
    public Template(string name, Action<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Whether instances carry a <see cref="RectTransform"/>.</summary>
    public bool IsUi { get; init; }

    public GameObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        Lifecycle.BeginBuild();
        try
        {
            var root = IsUi ? GameObject.CreateUi(Name + "(Clone)") : new GameObject(Name + "(Clone)");
            _build(root);
            if (parent is not null) root.transform.SetParent(parent, worldPositionStays);
            return root;
        }
        finally
        {
            Lifecycle.EndBuild();
        }
    }

    /// <summary>Instantiates and returns the first component of the given type on the root.</summary>
    public T Instantiate<T>(Transform? parent = null) where T : class =>
        Instantiate(parent).GetComponent<T>() ?? throw new InvalidOperationException($"template '{Name}' has no {typeof(T).Name} on its root");

    public override string ToString() => $"Template {Name}";
}
