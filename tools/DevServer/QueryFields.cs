/*
 * Splits query strings and form bodies alike, keeping order and duplicates, which the signature
 * check and Echo depend on.
 */
namespace SandSort.DevServer;

/// <summary>A query string as name–value pairs in the order they were sent.</summary>
public static class QueryFields
{
    public static List<KeyValuePair<string, string>> Parse(string? query)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (string.IsNullOrEmpty(query)) return fields;
        foreach (var part in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = part.IndexOf('=');
            var name = equals < 0 ? part : part[..equals];
            var value = equals < 0 ? "" : part[(equals + 1)..];
            // Plus signs become spaces before unescaping, so an escaped plus survives: "a+b%2Bc"
            // gives "a b+c".
            fields.Add(new(Uri.UnescapeDataString(name.Replace('+', ' ')), Uri.UnescapeDataString(value.Replace('+', ' '))));
        }
        return fields;
    }
}
