using System.Text.Json;
using System.Text.Json.Nodes;

namespace SandSort.Engine;

/// <summary>
/// Strict reading of JSON files the game did not just write itself: a key given twice, nesting beyond
/// <see cref="MaxDepth"/> or a root that is not an object are refused with a <see cref="JsonException"/>
/// at parse time rather than surfacing later as another exception.
/// </summary>
public static class JsonText
{
    public const int MaxDepth = 64;

    public static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = MaxDepth };

    /// <summary>The text's root object.</summary>
    /// <exception cref="JsonException">The text is not JSON, repeats a key, nests too deep or is not an object.</exception>
    public static JsonObject ParseObject(string text) =>
        JsonNode.Parse(text, documentOptions: Strict) as JsonObject ?? throw new JsonException("the root is not a JSON object");

    /// <summary>A parsed document; the caller disposes it.</summary>
    /// <exception cref="JsonException">The text is not JSON, repeats a key or nests too deep.</exception>
    public static JsonDocument ParseDocument(string text) => JsonDocument.Parse(text, Strict);

    /// <summary>
    /// Whether <paramref name="e"/>, thrown while reading a file's contents, means the file cannot be used
    /// (anything but running out of memory): the caller logs it and falls back to defaults.
    /// </summary>
    public static bool IsUnusableContent(Exception e) => e is not OutOfMemoryException;
}
