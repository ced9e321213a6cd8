namespace SandSort.Game.Services.Shop;

/// <summary>The kind of a level reward: a tube skin or a background.</summary>
public enum SkinType
{
    Tube = 0,
    Bg = 1,
}
