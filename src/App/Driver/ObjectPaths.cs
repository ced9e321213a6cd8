using SandSort.Engine;

namespace SandSort.App.Driver;

/// <summary>
/// Resolves the driver's PATH arguments: a slash path from a scene root ("Canvas 0/ButtonUndo",
/// inactive objects included) or a bare name searched in every loaded scene (first active match,
/// else the first inactive one).
/// </summary>
public static class ObjectPaths
{
    public static GameObject? Resolve(string path)
    {
        var slash = path.IndexOf('/');
        if (slash > 0)
        {
            var rootName = path[..slash];
            foreach (var scene in SceneManager.LoadedScenes())
                foreach (var root in scene.GetRootGameObjects())
                    if (root.name == rootName && root.transform.Find(path[(slash + 1)..]) is { } t) return t.gameObject;
            return null;
        }
        return GameObject.Find(path) ?? FindAny(path);
    }

    private static GameObject? FindAny(string name)
    {
        foreach (var scene in SceneManager.LoadedScenes())
            foreach (var root in scene.GetRootGameObjects())
            {
                if (root.name == name) return root;
                if (root.transform.FindDeep(name) is { } t) return t.gameObject;
            }
        return null;
    }

    /// <summary>The object's point on the logical screen: canvas space for interface objects, the camera otherwise.</summary>
    public static System.Numerics.Vector2? ScreenPoint(GameObject go)
    {
        var p = go.transform.position;
        if (go.transform is RectTransform && go.GetComponentInParent<Canvas>() is not null)
        {
            var rt = (RectTransform)go.transform;
            var (x, y, w, h) = rt.rect;
            var centre = go.transform.TransformPoint(new System.Numerics.Vector3(x + w * 0.5f, y + h * 0.5f, 0));
            return Canvas.CanvasToScreen(new System.Numerics.Vector2(centre.X, centre.Y));
        }
        return Camera.main?.WorldToScreenPoint(p);
    }
}
