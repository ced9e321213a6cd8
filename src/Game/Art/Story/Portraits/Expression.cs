namespace SandSort.Game.Art.Story.Portraits;

/// <summary>The faces a speaker's portrait can make.</summary>
public enum Expression
{
    Smile,
    Happy,
    Surprised,
    Worried,
}
