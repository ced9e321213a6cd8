using SandSort.Game.Art.Catalogue;
using SandSort.Game.Audio;

namespace SandSort.Game.Baking;

/// <summary>The build a baked folder must come from: the builds of the code that draws the art and the sound generator's version.</summary>
public static class BakedBuild
{
    public static string Key { get; } = $"{SpriteCache.BuildKey()}-sound{SoundKit.GeneratorVersion}";
}
