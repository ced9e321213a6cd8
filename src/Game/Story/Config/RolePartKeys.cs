namespace SandSort.Game.Story.Config;

/// <summary>A dressable part of a chapter's character.</summary>
public enum RolePartKeys
{
    Eyeshadow = 0,
    Hair = 1,
    Pants = 2,
    Cloth = 3,
    Shoes = 4,
    Lipstick = 5,
    Blusher = 6,
    Dress = 7,
    Eyebrow = 8,
    Earrings = 9,
    Necklace = 10,
    Bag = 11,
    Bracelet = 12,
    None = 99,
}
