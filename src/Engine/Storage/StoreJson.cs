using System.Text.Json;
using System.Text.Json.Serialization;

namespace SandSort.Engine;

/// <summary>JSON settings shared by the stores: public fields included, enums by name, NaN and infinities allowed.</summary>
internal static class StoreJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Failures of reading a stored value as a given type.</summary>
    public static bool IsConversionFailure(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or FormatException;
}
