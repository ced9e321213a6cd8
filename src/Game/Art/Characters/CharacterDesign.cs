using SandSort.Engine;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Story.Config;

namespace SandSort.Game.Art.Characters;

/// <summary>
/// One chapter's character: who she is (her skin, hair and eye colours come from her plot portrait, so the
/// woman on Home is the one in the story), the look she starts the chapter in, the options of every part
/// her tasks change, and the care tasks her chapter plays.
/// </summary>
public sealed record CharacterDesign
{
    public required int RoleNumber { get; init; }
    /// <summary>The story's speaker she is.</summary>
    public required SpeakerLook Person { get; init; }
    public Color Skin => Person.Skin;
    public Color Hair => Person.Hair;
    public Color Eyes => Person.Eyes;
    public bool Freckles => Person.Freckles;
    /// <summary>Her bare lips (the portrait's lips wear make-up).</summary>
    public required Color Lips { get; init; }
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
