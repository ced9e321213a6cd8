using System.Text.Json;
using System.Text.Json.Nodes;

namespace SandSort.App.Driver;

/// <summary>One JSON line answering one command.</summary>
public static class DriverAnswer
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        WriteIndented = false,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver(),
    };

    public static JsonObject Ok(string command) => new() { ["ok"] = true, ["command"] = command };

    public static JsonObject Fail(string command, string error) => new() { ["ok"] = false, ["command"] = command, ["error"] = error };

    public static string ToLine(JsonNode node) => node.ToJsonString(Compact);

    public static JsonArray Vector(params float[] values)
    {
        var a = new JsonArray();
        foreach (var v in values) a.Add(MathF.Round(v, 4));
        return a;
    }
}
