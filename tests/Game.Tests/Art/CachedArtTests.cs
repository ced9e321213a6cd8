using SandSort.Engine;
using SandSort.Game.Art;

namespace SandSort.Game.Tests.Art;

/// <summary>
/// The art tests look at sprites read back from the test cache, so a file kept by this build must hold exactly what
/// this build draws: one sprite of each family is drawn afresh and compared with the one read back from its file.
/// </summary>
public class CachedArtTests
{
    public static TheoryData<string> Families() => new(ArtKit.Groups.Select(g => g.Name));

    [Theory]
    [MemberData(nameof(Families))]
    public void A_kept_sprite_reads_back_as_this_build_draws_it(string family)
    {
        var recipe = ArtKit.Groups.Single(g => g.Name == family).Recipes[0];
        var cache = ArtKit.Cache ?? throw new InvalidOperationException("the art tests read made art from the test cache");
        // Made while a test had pointed the kit at a folder of its own, the sprite may not be in the shared one yet.
        if (cache.TryLoad(recipe.Name) is null) cache.Save(recipe.Name, ArtKit.Get(recipe.Name));

        var kept = cache.TryLoad(recipe.Name);
        var drawn = recipe.Make();

        Assert.True(kept is not null, $"{recipe.Name} was not kept in {TestCaches.Art}");
        Assert.Equal((drawn.name, drawn.texture.Name, drawn.texture.Width, drawn.texture.Height, drawn.pivot, drawn.pixelsPerUnit, drawn.Border),
            (kept.name, kept.texture.Name, kept.texture.Width, kept.texture.Height, kept.pivot, kept.pixelsPerUnit, kept.Border));
        // Kept edge-bled: only the colour of fully transparent pixels differs from the drawing, as an upload would make it.
        Assert.True(kept.texture.IsEdgeBled, $"{recipe.Name} is not marked edge-bled");
        var bled = EdgeBleed.Apply(drawn.texture.Pixels, drawn.texture.Width, drawn.texture.Height);
        Assert.True(bled.AsSpan().SequenceEqual(kept.texture.Pixels), $"{recipe.Name} reads back other pixels than it is drawn with");
    }
}
