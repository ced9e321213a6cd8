using System.Text.Json;

namespace SandSort.Engine;

/// <summary>Refuses a parsed JSON value in which some object, at any depth, gives a key twice.</summary>
public static class RepeatedKeys
{
    /// <exception cref="JsonException">An object in <paramref name="value"/> gives a key twice.</exception>
    public static void Refuse(JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Object:
                RefuseInObject(value);
                break;
            case JsonValueKind.Array:
                foreach (var item in value.EnumerateArray()) Refuse(item);
                break;
        }
    }

    private static void RefuseInObject(JsonElement value)
    {
        HashSet<string>? seen = null;
        foreach (var property in value.EnumerateObject())
        {
            seen ??= new HashSet<string>(StringComparer.Ordinal);
            if (!seen.Add(property.Name)) throw new JsonException($"the key '{property.Name}' is given twice");
            Refuse(property.Value);
        }
    }
}
