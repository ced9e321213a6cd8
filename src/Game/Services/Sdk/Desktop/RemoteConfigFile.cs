using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The desktop's remote configuration: a JSON object in "remote_config.json" in the data folder, whose
/// members are the remote keys. The file is read again whenever it changes; a missing file or key reads
/// as unset, and a file that cannot be used is kept aside (logged once) and reads as empty.
/// </summary>
public sealed class RemoteConfigFile
{
    public const string FileName = "remote_config.json";

    private Dictionary<string, string> _values = new();
    private (DateTime written, long length)? _version;

    /// <summary>The value of <paramref name="key"/> as text (numbers as written, true/false as 1/0), or null when unset.</summary>
    public string? Read(string key)
    {
        Refresh();
        return _values.TryGetValue(key, out var value) ? value : null;
    }

    private void Refresh()
    {
        var path = DataFolder.Combine(FileName);
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            _version = null;
            _values = new Dictionary<string, string>();
            return;
        }
        var version = (info.LastWriteTimeUtc, info.Length);
        if (_version == version) return;
        _version = version;
        _values = Load(path);
    }

    private static Dictionary<string, string> Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            AtomicFile.KeepAside(path, $"{e.Message}; every remote value takes its default");
            return new Dictionary<string, string>();
        }
    }

    /// <exception cref="FormatException">The text is JSON but not an object.</exception>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static Dictionary<string, string> Parse(string text)
    {
        using var document = JsonText.ParseDocument(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file must hold one JSON object of remote keys");
        var values = new Dictionary<string, string>();
        foreach (var member in document.RootElement.EnumerateObject())
            if (TextOf(member.Value) is { } value) values[member.Name] = value;
        return values;
    }

    private static string? TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.True => "1",
        JsonValueKind.False => "0",
        JsonValueKind.Null or JsonValueKind.Undefined => null,
        _ => value.GetRawText(),
    };
}
