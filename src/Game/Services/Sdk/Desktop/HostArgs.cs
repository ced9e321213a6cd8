using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>Reads the arguments of a posted host call: plain values, or members of a JSON text argument.</summary>
public readonly struct HostArgs
{
    private readonly object[] _args;
    private readonly JsonObject? _json;

    public HostArgs(object[] args)
    {
        _args = args;
        _json = args.Length > 0 && args[0] is string text ? TryObject(text) : null;
    }

    /// <summary>The arguments as passed.</summary>
    public object[] Values => _args;

    public string Text(int index) => index < _args.Length ? Convert.ToString(_args[index], CultureInfo.InvariantCulture) ?? "" : "";

    public long Number(int index) =>
        index < _args.Length && long.TryParse(Text(index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>A text member of the first argument's JSON object, empty when absent.</summary>
    public string Member(string name) =>
        _json?[name] is JsonValue value ? (value.TryGetValue<string>(out var text) ? text : value.ToJsonString()) : "";

    /// <summary>A numeric member of the first argument's JSON object, or null when absent.</summary>
    public double? NumberMember(string name) =>
        _json?[name] is JsonValue value && value.TryGetValue<double>(out var number) ? number : null;

    public bool StatusOn => NumberMember("status") is { } status && status != 0;

    /// <summary>The text's JSON object; null, without parsing, for a text that cannot be one (a plain value).</summary>
    private static JsonObject? TryObject(string text)
    {
        if (!text.AsSpan().TrimStart().StartsWith('{')) return null;
        try
        {
            return JsonText.ParseObject(text);
        }
        catch (Exception e) when (JsonText.IsUnusableContent(e))
        {
            return null;
        }
    }
}
