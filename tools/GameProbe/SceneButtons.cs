using System.Text.Json.Nodes;

namespace SandSort.GameProbe;

/// <summary>The buttons a player could tap now, found through the driver's "tree": active objects with a Button.</summary>
public static class SceneButtons
{
    /// <summary>Slash paths (scene root first) of every active object carrying a Button or a tube's collider.</summary>
    public static List<string> Find(GameProcess game)
    {
        var found = new List<string>();
        foreach (var scene in game.Expect("tree")["scenes"]!.AsArray())
        foreach (var root in scene!["roots"]!.AsArray())
            Walk(root!.AsObject(), "", found);
        return found;
    }

    private static void Walk(JsonObject node, string parent, List<string> found)
    {
        if ((bool?)node["active"] != true) return;
        var path = parent.Length == 0 ? (string)node["name"]! : parent + "/" + (string)node["name"]!;
        var components = node["components"]?.AsArray().Select(c => (string?)c).ToList() ?? [];
        if (components.Contains("Button")) found.Add(path);
        foreach (var child in node["children"]?.AsArray() ?? []) Walk(child!.AsObject(), path, found);
    }
}
