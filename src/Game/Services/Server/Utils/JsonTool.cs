using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using SandSort.Engine;

namespace SandSort.Game.Services.Server.Utils;

/// <summary>JSON of plain records: reading that yields null instead of failing, and indented writing with null members kept.</summary>
public static class JsonTool
{
    internal static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        TypeInfoResolver = new GeneratedFirstTypeInfo(ServerJson.Default),
    };

    internal static readonly JsonSerializerOptions WriteOptions = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Converters = { new DateTimeText() },
        TypeInfoResolver = new GeneratedFirstTypeInfo(ServerJson.Default),
    };

    /// <summary>The text read as a <typeparamref name="T"/>; null for blank text or when it does not parse.</summary>
    public static T? JsonToObject<T>(string? json) where T : class
    {
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, ReadOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Indented JSON with dates as "yyyy-MM-dd HH:mm:ss"; empty text for no object or on failure.</summary>
    public static string ObjectToJson(object? value)
    {
        if (value is null) return "";
        try
        {
            return JsonSerializer.Serialize(value, value.GetType(), WriteOptions);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            return "";
        }
    }

    private sealed class DateTimeText : JsonConverter<DateTime>
    {
        private const string Format = "yyyy-MM-dd HH:mm:ss";

        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            DateTime.ParseExact(reader.GetString() ?? "", Format, CultureInfo.InvariantCulture);

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
    }
}
