/*
 * Gathers the enabled box colliders on active objects, root by root through the loaded scenes, and
 * keeps the one containing the point whose renderers give the highest sorting key. Without a main
 * camera there is no world point, so the result is null.
 */
using System.Numerics;

namespace SandSort.Engine;

/// <summary>Finds the world collider under a screen point; the one drawn in front wins. A tap allocates nothing.</summary>
internal static class WorldRaycaster
{
    /// <summary>
    /// Both lists are shared by all calls and refilled during each one, so calls must not overlap.
    /// </summary>
    private static readonly List<BoxCollider2D> Found = new();
    private static readonly List<Scene> Scenes = new();

    public static GameObject? Raycast(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return null;
        var world = cam.ScreenToWorldPoint(screen);
        GameObject? best = null;
        var bestKey = long.MinValue;
        SceneManager.CollectLoaded(Scenes);
        foreach (var scene in Scenes)
        {
            foreach (var root in scene.Roots)
            {
                Found.Clear();
                Collect(root.transform, Found);
                foreach (var c in Found)
                {
                    if (!c.Contains(world)) continue;
                    var key = SortKeyOf(c.gameObject);
                    // On equal keys the collider visited later wins, so a child beats its parent
                    // and a later sibling an earlier one. The null test lets the first hit in
                    // whatever its key.
                    if (best is not null && key < bestKey) continue;
                    best = c.gameObject;
                    bestKey = key;
                }
            }
        }
        return best;
    }

    private static void Collect(Transform t, List<BoxCollider2D> into)
    {
        if (!t.gameObject.activeSelf) return;
        var components = t.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is BoxCollider2D box && box.enabled) into.Add(box);
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }

    /// <summary>The front-most sorting key among the renderers of the collider's object and its children.</summary>
    private static long SortKeyOf(GameObject go)
    {
        // Stays at the minimum when no enabled renderer is found, so such a collider loses to one
        // with a higher key but can still be hit alone.
        var key = long.MinValue;
        if (go.activeInHierarchy) RaiseToRenderers(go, ref key);
        return key;
    }

    /// <summary>Walks the active objects below <paramref name="go"/> as <see cref="GameObject.GetComponentsInChildren{T}"/> does.</summary>
    private static void RaiseToRenderers(GameObject go, ref long key)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer r && !r.IsDestroyed && r.enabled && r.SortKey > key) key = r.SortKey;
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf) RaiseToRenderers(children[i].gameObject, ref key);
    }
}
