using System.Text.Json;
using System.Text.Json.Nodes;

namespace SandSort.Engine;

/// <summary>
/// How one setting is kept in the settings file: an object naming its type beside the value,
/// e.g. {"type": "float", "value": 0.5}, so an int stays an int and a float a float across a restart.
/// </summary>
internal static class SettingValue
{
    private const string TypeField = "type";
    private const string ValueField = "value";
    private const string IntType = "int";
    private const string FloatType = "float";
    private const string StringType = "string";

    public static JsonObject Encode(int value) => Entry(IntType, JsonValue.Create(value));

    public static JsonObject Encode(float value) => Entry(FloatType, JsonValue.Create(value));

    public static JsonObject Encode(string value) => Entry(StringType, JsonValue.Create(value));

    /// <summary>The stored int, float or string, or null when the entry is not a well-formed setting.</summary>
    public static object? Decode(JsonNode? entry)
    {
        if (entry is not JsonObject o || o[TypeField] is not JsonValue tag || !tag.TryGetValue(out string? type))
            return null;
        var value = o[ValueField];
        if (value is null) return null;
        try
        {
            return type switch
            {
                IntType => value.Deserialize<int>(StoreJson.Options),
                FloatType => value.Deserialize<float>(StoreJson.Options),
                StringType => value.Deserialize<string>(StoreJson.Options),
                _ => null,
            };
        }
        catch (Exception e) when (StoreJson.IsConversionFailure(e))
        {
            return null;
        }
    }

    private static JsonObject Entry(string type, JsonValue value) => new() { [TypeField] = type, [ValueField] = value };
}
