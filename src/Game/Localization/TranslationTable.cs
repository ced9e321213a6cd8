using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Localization;

/// <summary>
/// A parsed JSON translation table: texts under keys, and nested objects reached by a path of keys.
/// Lookups answer null for anything missing so each caller can show its own error text.
/// </summary>
public sealed class TranslationTable
{
    private readonly JsonObject _root;

    private TranslationTable(JsonObject root) => _root = root;

    public static TranslationTable Empty => new(new JsonObject());

    /// <summary>Parses <paramref name="json"/>; text that is not a JSON object is logged and gives an empty table.</summary>
    public static TranslationTable Parse(string? json, string source)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            Log.Error($"translation table {source} is missing or empty; every lookup will show its error text");
            return Empty;
        }
        try
        {
            return new TranslationTable(JsonText.ParseObject(json));
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            Log.Error($"translation table {source} is not valid JSON ({e.Message}); every lookup will show its error text");
        }
        return Empty;
    }

    public bool IsEmpty => _root.Count == 0;

    /// <summary>The text under <paramref name="key"/> at the top level, or null. Each text is made once and then remembered.</summary>
    public string? Find(string key)
    {
        lock (_found)
        {
            if (_found.TryGetValue(key, out var known)) return known;
            return _found[key] = AsText(_root.TryGetPropertyValue(key, out var node) ? node : null);
        }
    }

    private readonly Dictionary<string, string?> _found = new();

    /// <summary>The text reached by walking <paramref name="keys"/> through nested objects, or null (also for no keys).</summary>
    public string? Find(IReadOnlyList<string> keys)
    {
        if (keys.Count == 0) return null;
        JsonNode? node = _root;
        foreach (var key in keys)
        {
            if (node is not JsonObject obj || !obj.TryGetPropertyValue(key, out node)) return null;
        }
        return AsText(node);
    }

    private static string? AsText(JsonNode? node) => node switch
    {
        null => null,
        JsonValue v when v.TryGetValue(out string? s) => s,
        _ => node.ToJsonString(),
    };
}
