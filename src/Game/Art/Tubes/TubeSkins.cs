/*
 * Keeps one shared instance of each tube skin and turns a name into its list position by parsing
 * the digits after the prefix.
 */
using SandSort.Game.Art.Tubes.Skins;

namespace SandSort.Game.Art.Tubes;

/// <summary>The eight tube skins, indexed as in the shop ("Skin0" … "Skin7").</summary>
public static class TubeSkins
{
    public const string Prefix = "Skin";

    /// <summary>
    /// Position is the skin's number, so reordering entries changes which art a name yields.
    /// </summary>
    public static IReadOnlyList<TubeSkin> All { get; } =
    [
        new ClassicTubeSkin(), new FlaskTubeSkin(), new JarTubeSkin(), new VialTubeSkin(),
        new BubbleTubeSkin(), new FrostedTubeSkin(), new GoldTubeSkin(), new NeonTubeSkin(),
    ];

    /// <summary>The skin named "Skin{n}".</summary>
    public static TubeSkin ByName(string skinName)
    {
        // "Skin7" gives index 7; "Skin8" parses but fails the count check and throws.
        if (skinName.StartsWith(Prefix, StringComparison.Ordinal)
            && int.TryParse(skinName.AsSpan(Prefix.Length), out var index) && index >= 0 && index < All.Count)
            return All[index];
        throw new KeyNotFoundException($"no tube skin named '{skinName}'");
    }
}
