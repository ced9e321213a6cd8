using SandSort.Engine;

namespace SandSort.Game.Art.Sand;

/// <summary>
/// The sand colours by colour type. Chosen so that any two differ by at least ΔE00 18 for normal
/// vision and stay at least ΔE00 8 apart under simulated protanopia, deuteranopia and tritanopia; the
/// pairs that come closest under a deficiency differ in lightness, and each colour also has its own
/// grain pattern ("Sand/Pattern{n}") as a second cue. The first entries are the most distinct, for
/// levels with few colours.
/// </summary>
public static class SandPalette
{
    public static IReadOnlyList<(string Name, Color Colour)> Entries { get; } =
    [
        ("Red", Color.FromHex("#E0401F")),
        ("Blue", Color.FromHex("#4F74E0")),
        ("Yellow", Color.FromHex("#F7EE3A")),
        ("Green", Color.FromHex("#248156")),
        ("Pink", Color.FromHex("#FF98D3")),
        ("Orange", Color.FromHex("#F28C0F")),
        ("Violet", Color.FromHex("#7A2CF0")),
        ("Teal", Color.FromHex("#17B1AE")),
        ("Lime", Color.FromHex("#96DC67")),
        ("Sky", Color.FromHex("#84DBFF")),
        ("Wine", Color.FromHex("#951051")),
        ("Brown", Color.FromHex("#6D4620")),
        ("Cream", Color.FromHex("#EEF2D2")),
        ("Navy", Color.FromHex("#221E6A")),
        ("Blush", Color.FromHex("#FDD8E1")),
        ("Slate", Color.FromHex("#6B6F7D")),
    ];

    public static IReadOnlyList<Color> Colours { get; } = Entries.Select(e => e.Colour).ToList();

    /// <summary>The colour of a type; types beyond the table wrap around, negative types are grey.</summary>
    public static Color Of(int type) => type < 0 ? new Color(0.5f, 0.5f, 0.5f) : Colours[type % Colours.Count];
}
