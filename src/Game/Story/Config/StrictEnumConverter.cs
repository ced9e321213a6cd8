using System.Text.Json;
using System.Text.Json.Serialization;

namespace SandSort.Game.Story.Config;

/// <summary>Reads enumeration values by their exact names only, so a misspelt or numeric value is an error rather than a silent default.</summary>
internal sealed class StrictEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(ByName<>).MakeGenericType(typeToConvert))!;

    private sealed class ByName<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"a {typeof(T).Name} must be written as its name, not as {reader.TokenType}");
            var text = reader.GetString() ?? "";
            if (Array.IndexOf(Enum.GetNames<T>(), text) < 0) throw new JsonException($"unknown {typeof(T).Name} '{text}'");
            return Enum.Parse<T>(text);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
