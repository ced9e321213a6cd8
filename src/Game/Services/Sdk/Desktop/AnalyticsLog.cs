using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using SandSort.Engine;
using SandSort.Game.Services.Sdk.Bridge;

namespace SandSort.Game.Services.Sdk.Desktop;

/// <summary>
/// The desktop's analytics services: each event is appended to "analytics.jsonl" in the data folder as one
/// JSON line {"time", "method", "args"}, with the time in local ISO 8601 form.
/// </summary>
public static class AnalyticsLog
{
    public const string FileName = "analytics.jsonl";

    /// <summary>Quotes inside texts stay readable; the file is never embedded in a web page.</summary>
    private static readonly JsonSerializerOptions LineOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new GeneratedFirstTypeInfo(), // a line of plain values needs no type information
    };

    public static void Append(string method, object[] args)
    {
        var line = Line(LocalClock.Now, method, args);
        try
        {
            File.AppendAllText(DataFolder.Combine(FileName), line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"analytics event {method} could not be written to {FileName}: {e.Message}");
        }
    }

    public static string Line(DateTime time, string method, object[] args)
    {
        var values = new JsonArray();
        foreach (var arg in args) values.Add(ArgNode(arg));
        return new JsonObject
        {
            ["time"] = time.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture),
            ["method"] = method,
            ["args"] = values,
        }.ToJsonString(LineOptions);
    }

    /// <summary>
    /// An argument as JSON: the plain values host calls pass are made directly (no serializer metadata at start),
    /// anything else is serialised as before.
    /// </summary>
    private static JsonNode? ArgNode(object? arg) => arg switch
    {
        null => null,
        string text => JsonValue.Create(text),
        bool flag => JsonValue.Create(flag),
        int number => JsonValue.Create(number),
        long number => JsonValue.Create(number),
        float number => JsonValue.Create(number),
        double number => JsonValue.Create(number),
        _ => JsonSerializer.SerializeToNode(arg),
    };
}
