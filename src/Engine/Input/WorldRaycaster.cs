using System.Numerics;

namespace SandSort.Engine;

/// <summary>Finds the world collider under a screen point; the one drawn in front wins.</summary>
internal static class WorldRaycaster
{
    private static readonly List<BoxCollider2D> Found = new();

    public static GameObject? Raycast(Vector2 screen)
    {
        var cam = Camera.main;
        if (cam is null) return null;
        var world = cam.ScreenToWorldPoint(screen);
        GameObject? best = null;
        var bestKey = long.MinValue;
        foreach (var scene in SceneManager.LoadedScenes())
        {
            foreach (var root in scene.Roots)
            {
                Found.Clear();
                Collect(root.transform, Found);
                foreach (var c in Found)
                {
                    if (!c.Contains(world)) continue;
                    var key = SortKeyOf(c.gameObject);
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
        foreach (var c in t.gameObject.Components)
            if (c is BoxCollider2D box && box.enabled) into.Add(box);
        for (var i = 0; i < t.childCount; i++) Collect(t.GetChild(i), into);
    }

    /// <summary>The front-most sorting key among the renderers of the collider's object and its children.</summary>
    private static long SortKeyOf(GameObject go)
    {
        var key = long.MinValue;
        foreach (var r in go.GetComponentsInChildren<Renderer>())
            if (r.enabled && r.SortKey > key) key = r.SortKey;
        return key;
    }
}
