/*
 * Describes six story speakers as records of colours, a hair style and optional extras, and
 * answers colour lookups by name. PortraitSprites loops over the list to register a picture per
 * speaker and expression, and takes Bob and Bella directly for the pair. The name goes into the
 * sprite name and is what the colour lookup matches, case included. A name with no match but an
 * underscore is looked up again by the part after its last underscore, so Bob_Bella gives Bella's
 * #B58BE8; other unknown names give null.
 */
using SandSort.Engine;

namespace SandSort.Game.Art.Story.Portraits;

/// <summary>What makes a speaker recognisable in every portrait: skin, hair, eyes, clothes and a few extras.</summary>
public sealed record SpeakerLook(
    string Name,
    Color Skin,
    Color Hair,
    HairStyle Style,
    Color Eyes,
    Color Top,
    Color Accent)
{
    /// <summary>
    /// The extras default to false and can be set only while the record is being created, so a
    /// speaker's initialiser names just the ones worn.
    /// </summary>
    public bool Freckles { get; init; }
    public bool Glasses { get; init; }
    public bool Moustache { get; init; }
    public bool Hoops { get; init; }
    public bool BowTie { get; init; }
    public bool Flower { get; init; }
    public bool Hoodie { get; init; }
    public bool Collar { get; init; }

    /// <summary>Lips and cheeks: a deeper rose for made-up looks.</summary>
    public Color Lips { get; init; } = Color.FromHex("#D9606E");
}

/// <summary>The story's speakers as they look in the plot scene.</summary>
public static class SpeakerLooks
{
    public static readonly SpeakerLook Ann = new("Ann", Color.FromHex("#F7D3BC"), Color.FromHex("#8A4B2A"), HairStyle.Bob,
        Color.FromHex("#3E9B6A"), Color.FromHex("#38B2A8"), Color.FromHex("#FFE07A")) { Freckles = true };

    public static readonly SpeakerLook Bob = new("Bob", Color.FromHex("#E9B48F"), Color.FromHex("#5A3A22"), HairStyle.ShortQuiff,
        Color.FromHex("#5B3A1E"), Color.FromHex("#6CBF5A"), Color.FromHex("#FFFFFF")) { Collar = true, Lips = Color.FromHex("#C76B5E") };

    public static readonly SpeakerLook Bella = new("Bella", Color.FromHex("#FBE0CF"), Color.FromHex("#F2C66B"), HairStyle.LongWaves,
        Color.FromHex("#4A8FE0"), Color.FromHex("#B58BE8"), Color.FromHex("#FF8FB8")) { Flower = true };

    public static readonly SpeakerLook Carol = new("Carol", Color.FromHex("#9A6244"), Color.FromHex("#2B1B16"), HairStyle.Curls,
        Color.FromHex("#4A2A18"), Color.FromHex("#FF7A6B"), Color.FromHex("#F4C542")) { Hoops = true, Lips = Color.FromHex("#B8455A") };

    public static readonly SpeakerLook Arthur = new("Arthur", Color.FromHex("#F1C7A8"), Color.FromHex("#D9D4CF"), HairStyle.SweptBack,
        Color.FromHex("#5A7BB0"), Color.FromHex("#8E2F45"), Color.FromHex("#F4C542")) { Glasses = true, Moustache = true, BowTie = true, Lips = Color.FromHex("#C9786E") };

    public static readonly SpeakerLook Nicky = new("Nicky", Color.FromHex("#F5D0A8"), Color.FromHex("#1F1A2E"), HairStyle.Ponytail,
        Color.FromHex("#3B2A1A"), Color.FromHex("#FFC93C"), Color.FromHex("#FF8A5B")) { Hoodie = true };

    /// <summary>
    /// Must stay below the speakers: static fields are initialised in the order they are written,
    /// so a speaker declared after this list would be stored in it as null. One left out of it gets
    /// no portrait of their own and no colour.
    /// </summary>
    public static readonly IReadOnlyList<SpeakerLook> All = [Ann, Bob, Bella, Carol, Arthur, Nicky];

    /// <summary>The colour that stands for a speaker (their clothes), by speaker name; the pair takes the second's.</summary>
    public static Color? ColourOf(string speaker) =>
        All.FirstOrDefault(l => l.Name == speaker)?.Top ?? (speaker.Contains('_') ? ColourOf(speaker[(speaker.LastIndexOf('_') + 1)..]) : null);
}
