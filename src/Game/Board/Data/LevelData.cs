using System.Text.Json.Serialization;

namespace SandSort.Game.Board;

/// <summary>
/// One level as shipped: the tube count and the colour of every starting unit, tube after tube,
/// each tube's units bottom first. Tubes past the last full group start empty.
/// </summary>
public sealed record LevelData
{
    [JsonPropertyName("numStack")]
    public int numStack { get; init; }

    [JsonPropertyName("bubbleTypes")]
    public List<int> bubbleTypes { get; init; } = new();

    /// <summary>
    /// Splits the units into tubes of <paramref name="unitsPerTube"/> each, bottom first; tubes past the
    /// full groups are empty and a trailing part shorter than a group is dropped.
    /// </summary>
    public List<int[]> ToTubes(int unitsPerTube)
    {
        var tubes = new List<int[]>(Math.Max(numStack, 0));
        int fullGroups = unitsPerTube > 0 ? bubbleTypes.Count / unitsPerTube : 0;
        for (int tube = 0; tube < numStack; tube++)
        {
            tubes.Add(tube < fullGroups
                ? bubbleTypes.GetRange(tube * unitsPerTube, unitsPerTube).ToArray()
                : Array.Empty<int>());
        }
        return tubes;
    }
}
