using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Services.Sdk.Model;

/// <summary>JSON settings of the records that cross to the host SDK: public fields, keys equal to the field names.</summary>
public static class SdkJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true, TypeInfoResolver = new GeneratedFirstTypeInfo(SdkWireJson.Default) };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not a JSON record of this shape.</exception>
    public static T Deserialize<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"'{json}' holds no {typeof(T).Name}");
}
