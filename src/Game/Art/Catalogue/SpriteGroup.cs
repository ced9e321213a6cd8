namespace SandSort.Game.Art.Catalogue;

/// <summary>A family of sprites that are made and reviewed together (tubes, icons, backgrounds...).</summary>
public sealed record SpriteGroup(string Name, IReadOnlyList<SpriteRecipe> Recipes);
