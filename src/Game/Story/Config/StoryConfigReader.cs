using System.Text.Json;
using System.Text.Json.Serialization;
using SandSort.Engine;

namespace SandSort.Game.Story.Config;

/// <summary>
/// Reads a story configuration object from its JSON text resource. Unknown fields and unknown enumeration
/// names are errors; every error names the file and the place in it.
/// </summary>
internal static class StoryConfigReader
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new StrictEnumConverter() },
        TypeInfoResolver = StoryConfigJson.Default,
    };

    /// <exception cref="StoryConfigException">The file is missing or cannot be read as <typeparamref name="T"/>.</exception>
    public static T Read<T>(string resourcePath) where T : class
    {
        var text = Resources.LoadText(resourcePath) ?? throw new StoryConfigException(resourcePath, "the file is missing");
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new StoryConfigException(resourcePath, "the file holds null");
        }
        catch (JsonException e)
        {
            throw new StoryConfigException(resourcePath, Describe(e));
        }
        catch (Exception e) when (e is not StoryConfigException && JsonText.IsUnusableContent(e))
        {
            throw new StoryConfigException(resourcePath, e.Message);
        }
    }

    private static string Describe(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        var line = e.LineNumber is { } n ? $"line {n + 1}" : "";
        var where = string.Join(", ", new[] { e.Path ?? "", line }.Where(part => part.Length > 0));
        return where.Length == 0 ? message : $"{message.TrimEnd('.')} (at {where})";
    }

    /// <summary>Turns a list into a table by key; a key given twice is an error naming the file and the key.</summary>
    public static Dictionary<TKey, TValue> ToTable<TKey, TValue>(IEnumerable<TValue> items, Func<TValue, TKey> keyOf, string file, string what)
        where TKey : notnull
    {
        var table = new Dictionary<TKey, TValue>();
        foreach (var item in items)
        {
            var key = keyOf(item);
            if (!table.TryAdd(key, item)) throw new StoryConfigException(file, $"{what} '{key}' is given twice");
        }
        return table;
    }
}
