namespace SandSort.Game.Art.Characters;

/// <summary>Which care tasks a character's chapter plays, and so which extra skins its rig carries.</summary>
public enum CareKind
{
    /// <summary>Dress and make-up only.</summary>
    None,

    /// <summary>Old make-up to wash off, then a make-up look (washing the face, the make-up task).</summary>
    WashAndMakeUp,

    /// <summary>Washing, a face mask, foundation and shaving, on a base skin with hairy legs.</summary>
    Spa,

    /// <summary>Washing the face and the hair, drying the hair, then a make-up look.</summary>
    HairCare,

    /// <summary>A face mask, foundation and shaving, on the plain base skin.</summary>
    Pamper,
}
