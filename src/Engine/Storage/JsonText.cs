using System.Text.Json;
using System.Text.Json.Nodes;

namespace SandSort.Engine;

/// <summary>
/// Strict reading of JSON files the game did not just write itself: a key given twice, nesting beyond
/// <see cref="MaxDepth"/> or a root that is not an object are refused with a <see cref="JsonException"/>
/// at parse time rather than surfacing later as another exception.
/// </summary>
/// <remarks>
/// Keys given twice are found by <see cref="RepeatedKeys"/> rather than by the parser's own check, whose hash
/// seed comes from the cryptography library: reading a translation table would otherwise load OpenSSL and the
/// runtime's cryptography (some 5 MiB resident) into a game that may never make a signed request.
/// </remarks>
public static class JsonText
{
    public const int MaxDepth = 64;

    public static readonly JsonDocumentOptions Strict = new() { MaxDepth = MaxDepth };

    /// <summary>The text's root object.</summary>
    /// <exception cref="JsonException">The text is not JSON, repeats a key, nests too deep or is not an object.</exception>
    public static JsonObject ParseObject(string text)
    {
        using var document = ParseDocument(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the root is not a JSON object");
        return JsonObject.Create(root.Clone())!; // the clone is a document of its own that the object reads from
    }

    /// <summary>A parsed document; the caller disposes it.</summary>
    /// <exception cref="JsonException">The text is not JSON, repeats a key or nests too deep.</exception>
    public static JsonDocument ParseDocument(string text)
    {
        var document = JsonDocument.Parse(text, Strict);
        try
        {
            RepeatedKeys.Refuse(document.RootElement);
            return document;
        }
        catch
        {
            document.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Whether <paramref name="e"/>, thrown while reading a file's contents, means the file cannot be used
    /// (anything but running out of memory): the caller logs it and falls back to defaults.
    /// </summary>
    public static bool IsUnusableContent(Exception e) => e is not OutOfMemoryException;
}
