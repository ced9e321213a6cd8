/*
 * Turns the configuration text into a PlayConfig, falling back to defaults key by key. Read starts
 * from a fresh object, ParseObject yields the root element or null, and ReadKeys overwrites the
 * fields by reflection. Both helpers append to one problem list, which Read joins into a single
 * log line.
 */
using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// Reads the play configuration text key by key: a missing text, a text that is not a JSON object, a
/// missing key or a value of the wrong type is logged once as an error and leaves the defaults of
/// <see cref="PlayConfig"/> in place.
/// </summary>
public static class PlayConfigReader
{
    public const string ResourcePath = "Config/play_config";

    internal static readonly JsonSerializerOptions Options = new() { TypeInfoResolver = new GeneratedFirstTypeInfo(PlayConfigJson.Default) };

    public static PlayConfig Read(string? text)
    {
        var config = new PlayConfig();
        var problems = new List<string>();
        var root = ParseObject(text, problems);
        if (root is { } element) ReadKeys(element, config, problems);
        if (problems.Count > 0)
            Log.Error($"Play configuration '{ResourcePath}': {string.Join("; ", problems)}; the defaults of PlayConfig are used there.");
        return config;
    }

    private static JsonElement? ParseObject(string? text, List<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            problems.Add("the text is missing or empty");
            return null;
        }
        try
        {
            using var document = JsonText.ParseDocument(text);
            // The using disposes the document on return, so the root is cloned to stay readable in
            // ReadKeys.
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document.RootElement.Clone();
            problems.Add("the text is not a JSON object");
        }
        catch (Exception error) when (JsonText.IsUnusableContent(error))
        {
            problems.Add($"the text is not valid JSON ({error.Message})");
        }
        return null;
    }

    private static void ReadKeys(JsonElement root, PlayConfig config, List<string> problems)
    {
        foreach (var field in PlayConfig.Fields)
        {
            // The match is case-sensitive, and keys without a field of that name are ignored
            // unreported.
            if (!root.TryGetProperty(field.Name, out var value))
            {
                problems.Add($"key \"{field.Name}\" is missing");
                continue;
            }
            // Caught per key: text in stack_length costs only that field, and the loop goes on.
            try
            {
                var parsed = value.Deserialize(field.FieldType, Options);
                // JSON null gives null only for the array, ChallengeUnlockLevels; skipping the
                // assignment keeps its default levels.
                if (parsed is null) problems.Add($"key \"{field.Name}\" is null");
                else field.SetValue(config, parsed);
            }
            catch (Exception error) when (JsonText.IsUnusableContent(error))
            {
                problems.Add($"key \"{field.Name}\" has no value of type {field.FieldType.Name}");
            }
        }
    }
}
