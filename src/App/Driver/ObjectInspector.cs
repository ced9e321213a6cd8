/*
 * Turns live game objects into JSON for driver answers, reading their state at the moment of the
 * call. Describe reports a single object in detail; Scenes goes through the roots of each loaded
 * scene and lets Tree recurse below them. Optional keys are left out rather than set to null.
 */
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.App.Driver;

/// <summary>Describes objects for the driver's find and tree commands.</summary>
public static class ObjectInspector
{
    public static JsonObject Describe(GameObject go)
    {
        var o = new JsonObject
        {
            ["name"] = go.name,
            ["path"] = PathOf(go),
            ["active"] = go.activeInHierarchy,
            ["activeSelf"] = go.activeSelf,
        };
        var p = go.transform.position;
        o["world"] = DriverAnswer.Vector(p.X, p.Y, p.Z);
        // No "screen" key when ScreenPoint gives null, as for an object outside a canvas while
        // there is no main camera.
        if (ObjectPaths.ScreenPoint(go) is { } s) o["screen"] = DriverAnswer.Vector(s.X, s.Y);
        // The object's own Text wins; a child's is used only when it has none, so a button reports
        // its label.
        if (go.GetComponent<Text>() is { } text) o["text"] = text.text;
        else if (go.GetComponentInChildren<Text>() is { } childText) o["text"] = childText.text;
        if (go.GetComponent<Button>() is { } button) o["interactable"] = button.IsInteractable();
        if ((go.GetComponent<SpriteRenderer>()?.sprite ?? go.GetComponent<Image>()?.sprite) is { } sprite) o["sprite"] = sprite.name;
        return o;
    }

    public static JsonObject Tree(GameObject go)
    {
        // "active" is the object's own flag here, but Describe's "active" also counts its parents:
        // under an inactive parent the two can differ.
        var o = new JsonObject { ["name"] = go.name, ["active"] = go.activeSelf };
        var components = new JsonArray();
        foreach (var c in go.Components) components.Add(c.GetType().Name);
        o["components"] = components;
        if (go.GetComponent<Text>() is { } text) o["text"] = text.text;
        if (go.transform.childCount > 0)
        {
            var children = new JsonArray();
            foreach (var child in go.transform.Children) children.Add(Tree(child.gameObject));
            o["children"] = children;
        }
        return o;
    }

    public static JsonArray Scenes()
    {
        var scenes = new JsonArray();
        foreach (var scene in SceneManager.LoadedScenes())
        {
            var roots = new JsonArray();
            foreach (var root in scene.GetRootGameObjects()) roots.Add(Tree(root));
            scenes.Add(new JsonObject { ["scene"] = scene.name, ["roots"] = roots });
        }
        return scenes;
    }

    public static string PathOf(GameObject go)
    {
        var parts = new List<string>();
        // Climbs from the object to its root, hence the reversal: ButtonUndo, Canvas 0 becomes
        // "Canvas 0/ButtonUndo", a form ObjectPaths.Resolve accepts.
        for (var t = go.transform; t is not null; t = t.parent) parts.Add(t.name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
