namespace SandSort.Game.Story.Config;

/// <summary>The click sound of a story button.</summary>
public enum ButtonSoundType
{
    None = 0,
    Common = 1,
    OnGetClick = 2,
    OnSelectClick = 3,
}
