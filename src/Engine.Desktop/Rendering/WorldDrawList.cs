namespace SandSort.Engine.Desktop;

/// <summary>
/// What the world draws this frame: the active, enabled renderers of every loaded scene in drawing order
/// (sort key, then hierarchy order, depth-first over the scenes' roots), and the sprite masks that clip them.
/// Renderers inside a canvas belong to the interface, which draws them on their element's turn.
/// </summary>
public sealed class WorldDrawList
{
    private readonly List<(Renderer renderer, int index)> _entries = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<SpriteMask> _masks = new();

    public IReadOnlyList<Renderer> Renderers => _renderers;
    public IReadOnlyList<SpriteMask> Masks => _masks;

    public void Collect()
    {
        _entries.Clear();
        _renderers.Clear();
        _masks.Clear();
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
                Visit(root);
        _entries.Sort(static (a, b) =>
        {
            var c = a.renderer.SortKey.CompareTo(b.renderer.SortKey);
            return c != 0 ? c : a.index.CompareTo(b.index);
        });
        foreach (var (renderer, _) in _entries) _renderers.Add(renderer);
    }

    private void Visit(GameObject go)
    {
        if (!go.activeSelf || go.IsDestroyed || go.GetComponent<Canvas>() is { enabled: true }) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled || c.IsDestroyed) continue;
            if (c is SpriteRenderer or ParticleSystem or SkeletonRig) _entries.Add(((Renderer)c, _entries.Count));
            else if (c is SpriteMask { sprite: not null } mask) _masks.Add(mask);
        }
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i].gameObject);
    }
}
