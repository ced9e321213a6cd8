using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace SandSort.Engine;

/// <summary>
/// JSON settings shared by the stores: public fields included, enums by name, NaN and infinities allowed.
/// The type information comes from generated code (<see cref="GeneratedFirstTypeInfo"/>), reflection only for types none lists.
/// </summary>
internal static class StoreJson
{
    public static readonly GeneratedFirstTypeInfo Types = new(EngineStoreJson.Default);

    public static readonly JsonSerializerOptions Options = Create(Types);

    /// <summary>The stores' settings over <paramref name="resolver"/>; read-only.</summary>
    public static JsonSerializerOptions Create(IJsonTypeInfoResolver resolver)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Converters = { new JsonStringEnumConverter() },
            TypeInfoResolver = resolver,
        };
        options.MakeReadOnly();
        return options;
    }

    /// <summary>Failures of reading a stored value as a given type.</summary>
    public static bool IsConversionFailure(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or FormatException;
}
