using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SandSort.Engine;

/// <summary>
/// The save file of typed values: any value System.Text.Json can write (numbers, bools, strings, enums by
/// name, lists, small records and classes with public fields or properties) under string keys, in
/// "save.json" in the data folder. Every load reads a fresh copy; every save replaces the key's value whole.
/// Changes are written at <see cref="Flush"/>, at the end of any frame with changes, and on process exit.
/// </summary>
public static class SaveStore
{
    public const string FileName = "save.json";

    private static readonly JsonStoreFile File = new(FileName);

    /// <summary>The settings every value is read and written with (read-only).</summary>
    public static JsonSerializerOptions JsonOptions => StoreJson.Options;

    /// <summary>
    /// Reads and writes the types <paramref name="resolver"/> lists (generated JSON code, e.g. a
    /// <see cref="System.Text.Json.Serialization.JsonSerializerContext"/> with public fields included) through it rather
    /// than through reflection, which stays the way for any other type. Add it before those types are first stored
    /// or loaded; adding one twice changes nothing.
    /// </summary>
    public static void UseTypeInfo(IJsonTypeInfoResolver resolver) => StoreJson.Types.Add(resolver);

    public static void Save<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var node = JsonSerializer.SerializeToNode(value, StoreJson.Options);
        File.Change(root => root[key] = node);
    }

    /// <summary>
    /// The stored value, or <paramref name="defaultValue"/> when the key is absent or null. A value that
    /// cannot be read as <typeparamref name="T"/> is logged and left as it is, and the default is returned.
    /// </summary>
    public static T Load<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return File.Read(root =>
        {
            if (!root.TryGetPropertyValue(key, out var node) || node is null) return defaultValue;
            try
            {
                return node.Deserialize<T>(StoreJson.Options) ?? defaultValue;
            }
            catch (Exception e) when (StoreJson.IsConversionFailure(e))
            {
                Log.Error($"{FileName}: the value of '{key}' cannot be read as {typeof(T).Name} ({e.Message}); using the default");
                return defaultValue;
            }
        });
    }

    /// <summary>
    /// Readies the JSON reader and writer the stores use (their first use costs tens of milliseconds), without
    /// touching any store: safe on any thread, at any time.
    /// </summary>
    public static void WarmUp() => WarmUp(StoreJson.Options);

    internal static void WarmUp(JsonSerializerOptions options)
    {
        var node = JsonSerializer.SerializeToNode(new[] { 1 }, options);
        _ = node.Deserialize<List<int>>(options);
        _ = JsonSerializer.SerializeToNode(true, options).Deserialize<bool>(options);
        _ = JsonText.ParseObject("{\"warm\":\"up\"}");
    }

    public static bool HasKey(string key) => File.HasKey(key);

    public static void DeleteKey(string key) => File.DeleteKey(key);

    public static void DeleteAll() => File.DeleteAll();

    /// <summary>Writes pending changes to disk now.</summary>
    public static void Flush() => File.Flush();

    /// <summary>Forgets unsaved changes and reads the file again on next use.</summary>
    public static void Reload() => File.Forget();
}
