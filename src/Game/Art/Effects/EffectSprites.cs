using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Art.Effects;

/// <summary>The tutorial hand, particle shapes and the reward dial.</summary>
public static class EffectSprites
{
    public static SpriteGroup Group { get; } = new("Effects",
        new[] { HandSprite.Recipe }.Concat(ParticleSprites.Recipes()).Concat(DialSprites.Recipes()).ToList());
}
