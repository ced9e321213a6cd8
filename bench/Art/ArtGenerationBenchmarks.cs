using BenchmarkDotNet.Attributes;
using SandSort.Game.Art.Backgrounds;
using SandSort.Game.Art.Catalogue;
using SandSort.Game.Art.Characters;
using SandSort.Game.Art.Story.Portraits;
using SandSort.Game.Art.Effects;
using SandSort.Game.Art.Icons;
using SandSort.Game.Art.Sand;
using SandSort.Game.Art.Tubes;
using SandSort.Game.Art.Ui;

namespace SandSort.Bench.Art;

/// <summary>
/// How long the generated art takes to make. The start-up set is what a level scene needs first: one
/// tube skin, the sand, buttons, panels, icons and effects. Recipes are run directly, bypassing the
/// in-memory cache, so every iteration draws from scratch.
/// </summary>
[MemoryDiagnoser]
public class ArtGenerationBenchmarks
{
    private static readonly SpriteRecipe[] StartUpSet =
        TubeSprites.Group.Recipes.Take(3)
            .Concat(SandSprites.Group.Recipes.Take(2))
            .Concat(UiSprites.Group.Recipes)
            .Concat(IconSprites.Group.Recipes)
            .Concat(EffectSprites.Group.Recipes)
            .ToArray();

    [Benchmark]
    public int StartUpArtSet() => StartUpSet.Sum(r => r.Make().texture.Width);

    [Benchmark]
    public int AllTubeSkins() => TubeSprites.Group.Recipes.Sum(r => r.Make().texture.Width);

    [Benchmark]
    public int OneBackground() => BackgroundPainter.Paint(BackgroundThemes.All[4]).Width;

    /// <summary>A speaker portrait, drawn at its on-screen size.</summary>
    [Benchmark]
    public int OnePortrait() => PortraitSprites.Group.Recipes[0].Make().texture.Width;

    /// <summary>A chapter character as Home first shows her: her rig with her starting look, options left undrawn.</summary>
    [Benchmark]
    public int OneCharacter() => CharacterRigBuilder.Build(CharacterBook.Get(0)).Skins.Count;
}
