using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Art.Icons;

/// <summary>All icons ("Icon/…"), 128×128 px at 100 px per unit, centre pivot.</summary>
public static class IconSprites
{
    public static SpriteGroup Group { get; } = new("Icons",
        InterfaceIcons.Recipes().Concat(SettingIcons.Recipes()).Concat(RewardIcons.Recipes()).Concat(ChestIcons.Recipes()).Concat(HomeIcons.Recipes()).ToList());
}
