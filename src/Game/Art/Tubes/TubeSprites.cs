/*
 * Turns each skin's draw methods into named sprite recipes, five per skin; the recipe's lambda,
 * not the building of the list, does the drawing.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Drawing;

namespace SandSort.Game.Art.Tubes;

/// <summary>
/// "Skin{n}/Glass", "Skin{n}/Mask" and "Skin{n}/Back" for every skin: 168×540 px at 400 px per unit
/// (0.42×1.35 world units), pivot at the centre.
/// </summary>
public static class TubeSprites
{
    public static SpriteGroup Group { get; } = new("Tubes", Build().ToList());

    private static IEnumerable<SpriteRecipe> Build()
    {
        for (var i = 0; i < TubeSkins.All.Count; i++)
        {
            var skin = TubeSkins.All[i];
            // The number is the skin's list index, so "Skin2/Glass" is drawn by the same instance
            // that TubeSkins.ByName("Skin2") returns.
            var prefix = TubeSkins.Prefix + i;
            yield return Recipe(prefix + "/Glass", skin.DrawGlass);
            yield return Recipe(prefix + "/Mask", skin.DrawMask);
            yield return Recipe(prefix + "/Back", skin.DrawBack);
            yield return Recipe(prefix + "/Glow", skin.DrawGlow);
            yield return Recipe(prefix + "/Cap", skin.DrawCap);
        }
    }

    /// <summary>
    /// The draw method arrives as a delegate and is called inside the lambda, so a new surface is
    /// requested on each run of the recipe.
    /// </summary>
    internal static SpriteRecipe Recipe(string name, Func<Surface> draw) =>
        new(name, () => new Sprite(name, draw().ToImage(name), new Vector2(0.5f, 0.5f), TubeSkin.PixelsPerUnit));
}
