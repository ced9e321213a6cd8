using SandSort.Engine;

namespace SandSort.Game.Art.Catalogue;

/// <summary>How to make one named sprite of the catalogue.</summary>
public sealed record SpriteRecipe(string Name, Func<Sprite> Make);
