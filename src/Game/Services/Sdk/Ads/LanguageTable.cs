using SandSort.Engine;
using SandSort.Game.Localization;

namespace SandSort.Game.Services.Sdk.Ads;

/// <summary>Device language codes and the edition (<see cref="Area"/>) each one reads.</summary>
public static class LanguageTable
{
    private static readonly (string code, string area)[] Codes =
    [
        ("ar", "Arabic"), ("zh", "Chinese"), ("en", "English"), ("fr", "France"), ("de", "German"),
        ("it", "Italian"), ("ja", "Japanese"), ("ko", "Korean"), ("ru", "Russian"), ("es", "Spanish"),
    ];

    /// <summary>Code → edition for every edition the game has a value for; the others are left out (logged).</summary>
    public static Dictionary<string, Area> Build()
    {
        var table = new Dictionary<string, Area>();
        foreach (var (code, area) in Codes)
        {
            if (Enum.TryParse<Area>(area, out var value)) table[code] = value;
            else Log.Debug($"language '{code}' has no edition {area} here; left out");
        }
        return table;
    }
}
