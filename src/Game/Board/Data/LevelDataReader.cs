/*
 * Turns level JSON into a LevelData through three nested steps: TryRead calls Parse, which guards
 * the arguments and the JSON syntax, and Parse calls ReadRoot, which checks the values. The two
 * inner methods return the problem as text, with null meaning success, and TryRead alone turns
 * that text into the logged error. Nothing is kept between calls.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using SandSort.Engine;

namespace SandSort.Game.Board;

/// <summary>
/// Parses a level text and checks it against the board it will fill. A level that fails a check is
/// refused with one logged error naming the level and the problem; no partly read record is returned.
/// </summary>
public static class LevelDataReader
{
    public static bool TryRead(string levelName, string? text, int unitsPerTube, int colourCount,
        [NotNullWhen(true)] out LevelData? data)
    {
        string? problem = Parse(text, unitsPerTube, colourCount, out data);
        if (problem == null && data != null) return true;
        Log.Error($"Level '{levelName}' refused: {problem}.");
        data = null;
        return false;
    }

    private static string? Parse(string? text, int unitsPerTube, int colourCount, out LevelData? data)
    {
        data = null;
        // Tested first because ReadRoot divides by this number, and zero would throw there.
        if (unitsPerTube <= 0) return $"units per tube must be positive, got {unitsPerTube}";
        if (string.IsNullOrWhiteSpace(text)) return "the level text is missing or empty";
        try
        {
            // Elements are readable only until the document is disposed, so ReadRoot copies the
            // numbers into its own list before returning.
            using var document = JsonText.ParseDocument(text);
            return ReadRoot(document.RootElement, unitsPerTube, colourCount, out data);
        }
        catch (Exception error) when (JsonText.IsUnusableContent(error))
        {
            return $"the level text is not valid JSON ({error.Message})";
        }
    }

    private static string? ReadRoot(JsonElement root, int unitsPerTube, int colourCount, out LevelData? data)
    {
        data = null;
        if (root.ValueKind != JsonValueKind.Object) return "the level text is not a JSON object";
        if (!root.TryGetProperty("numStack", out var tubeCountElement)) return "the key \"numStack\" is missing";
        if (!root.TryGetProperty("bubbleTypes", out var unitsElement)) return "the key \"bubbleTypes\" is missing";
        // TryGetInt32 throws on a non-number, hence the kind test before it; 2.5 or a value beyond
        // int range just gives false.
        if (tubeCountElement.ValueKind != JsonValueKind.Number || !tubeCountElement.TryGetInt32(out int tubeCount))
            return "\"numStack\" is not a whole number";
        if (tubeCount <= 0) return $"\"numStack\" must be positive, got {tubeCount}";
        if (unitsElement.ValueKind != JsonValueKind.Array) return "\"bubbleTypes\" is not an array";

        var units = new List<int>(unitsElement.GetArrayLength());
        foreach (var unit in unitsElement.EnumerateArray())
        {
            // Entries are added only after passing, so units.Count is the index of the one being
            // checked.
            if (unit.ValueKind != JsonValueKind.Number || !unit.TryGetInt32(out int colour))
                return $"\"bubbleTypes\"[{units.Count}] is not a whole number";
            if (colour < 0 || colour >= colourCount)
                return $"colour {colour} at \"bubbleTypes\"[{units.Count}] is outside 0..{colourCount - 1}";
            units.Add(colour);
        }

        // Integer division ignores a trailing partial group: 10 units at 4 per tube make 2 full
        // groups, so numStack may be 2 or more.
        int fullGroups = units.Count / unitsPerTube;
        if (fullGroups > tubeCount)
            return $"{fullGroups} full groups of {unitsPerTube} units need more than the {tubeCount} tubes";

        data = new LevelData { numStack = tubeCount, bubbleTypes = units };
        return null;
    }
}
