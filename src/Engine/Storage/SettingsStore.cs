namespace SandSort.Engine;

/// <summary>
/// The key–value store of settings: ints, floats and strings under string keys, kept in "settings.json"
/// in the data folder. A typed read of a key stored with another type yields the default.
/// Changes are written at <see cref="Save"/>, at the end of any frame with changes, and on process exit.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonStoreFile File = new(FileName);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static void SetInt(string key, int value) => Set(key, SettingValue.Encode(value));

    public static void SetFloat(string key, float value) => Set(key, SettingValue.Encode(value));

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.Encode(value));
    }

    public static bool HasKey(string key) => File.HasKey(key);

    public static void DeleteKey(string key) => File.DeleteKey(key);

    public static void DeleteAll() => File.DeleteAll();

    /// <summary>Writes pending changes to disk now.</summary>
    public static void Save() => File.Flush();

    /// <summary>Forgets unsaved changes and reads the file again on next use.</summary>
    public static void Reload() => File.Forget();

    /// <summary>A snapshot of every well-formed setting: key → its int, float or string.</summary>
    public static IReadOnlyDictionary<string, object> Keys => File.Read(root =>
    {
        var snapshot = new Dictionary<string, object>();
        foreach (var (key, entry) in root)
            if (SettingValue.Decode(entry) is { } value) snapshot[key] = value;
        return snapshot;
    });

    private static T Get<T>(string key, T defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return File.ReadDecoded(key, SettingValue.Decode) is T value ? value : defaultValue;
    }

    private static void Set(string key, System.Text.Json.Nodes.JsonObject entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        File.Change(root => root[key] = entry);
    }
}
