/*
 * Builds the JSON objects that commands answer with and writes them as single lines, with "ok" and
 * "command" present in success and failure alike.
 */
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

    /// <summary>The answer as one line; an answer that cannot be written as JSON becomes a failure of <paramref name="command"/>.</summary>
    public static string ToLine(JsonNode node, string command)
    {
        // A value JSON cannot hold, such as a NaN number, throws only when the node is written.
        // The failure put in its place holds just a boolean and strings, so it can be written.
        try
        {
            return ToLine(node);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return ToLine(Fail(command, $"the answer cannot be written as JSON: {e.Message}"));
        }
    }

    public static JsonArray Vector(params float[] values)
    {
        var a = new JsonArray();
        // JSON has no NaN or infinity, so such a value becomes null and keeps its place: 1.23456
        // and NaN give [1.2346,null].
        foreach (var v in values) a.Add(float.IsFinite(v) ? JsonValue.Create(MathF.Round(v, 4)) : null);
        return a;
    }
}
