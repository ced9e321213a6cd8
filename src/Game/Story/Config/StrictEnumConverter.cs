using System.Text.Json;
using System.Text.Json.Serialization;

namespace SandSort.Game.Story.Config;

/// <summary>Reads enumeration values by their exact names only, so a misspelt or numeric value is an error rather than a silent default.</summary>
internal sealed class StrictEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(ByName<>).MakeGenericType(typeToConvert))!;

    /// <summary>
    /// The values by name, looked up without generic helpers over the enumeration type (the enumeration's own,
    /// a dictionary of its values): for each such type the runtime would compile a set of them of its own at start.
    /// </summary>
    private sealed class ByName<T> : JsonConverter<T> where T : struct, Enum
    {
        private readonly string[] _names = Enum.GetNames(typeof(T));
        private readonly Array _values = Enum.GetValues(typeof(T)); // in the names' order

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
                throw new JsonException($"a {typeof(T).Name} must be written as its name, not as {reader.TokenType}");
            var text = reader.GetString() ?? "";
            var index = Array.IndexOf(_names, text);
            return index >= 0 ? (T)_values.GetValue(index)! : throw new JsonException($"unknown {typeof(T).Name} '{text}'");
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => writer.WriteStringValue(value.ToString());
    }
}
