namespace SandSort.Game.Art.Story.Portraits;

/// <summary>How a speaker wears their hair.</summary>
public enum HairStyle
{
    /// <summary>Chin-length bob with a straight fringe.</summary>
    Bob,

    /// <summary>Long soft waves over the shoulders.</summary>
    LongWaves,

    /// <summary>A big round cloud of curls.</summary>
    Curls,

    /// <summary>Short on the sides with a little quiff.</summary>
    ShortQuiff,

    /// <summary>Swept back, grey, thinning on top.</summary>
    SweptBack,

    /// <summary>A high ponytail with a side-swept fringe.</summary>
    Ponytail,
}
