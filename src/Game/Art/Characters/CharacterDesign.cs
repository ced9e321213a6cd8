using SandSort.Engine;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// One chapter's character: her colouring, the look she starts the chapter in, the options of every part
/// her tasks change, and the care tasks her chapter plays.
/// </summary>
public sealed record CharacterDesign
{
    public required int RoleNumber { get; init; }
    public required Color Skin { get; init; }
    public required Color Hair { get; init; }
    public required Color Eyes { get; init; }
    public required Color Lips { get; init; }
    public bool Freckles { get; init; }
    public required PartStyle StartHair { get; init; }
    public required PartStyle StartTop { get; init; }
    public required PartStyle StartBottom { get; init; }
    public required PartStyle StartShoes { get; init; }
    public string StartBrows { get; init; } = BrowKinds.Bushy;
    public CareKind Care { get; init; }

    /// <summary>Options by part, in option order.</summary>
    public required IReadOnlyDictionary<RolePartKeys, PartStyle[]> Options { get; init; }

    /// <summary>Starts with smudged old make-up (washed off by the wash-face task).</summary>
    public bool SmudgedStart => Care is CareKind.WashAndMakeUp or CareKind.HairCare;
}

/// <summary>Eyebrow shapes.</summary>
public static class BrowKinds
{
    public const string Bushy = "Bushy";
    public const string Natural = "Natural";
    public const string Arched = "Arched";
    public const string Bold = "Bold";
    public const string Straight = "Straight";
}
