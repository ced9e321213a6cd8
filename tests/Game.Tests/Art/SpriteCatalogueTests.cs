using SandSort.Engine;
using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Tests.Art;

public class SpriteCatalogueTests
{
    private int _made;

    private SpriteCatalogue Catalogue() => new([new SpriteGroup("Test", [new SpriteRecipe("Dot", () =>
    {
        _made++;
        return new Sprite("Dot", new PixelImage("Dot", 2, 2));
    })])]);

    [Fact]
    public void A_borrowed_sprite_is_made_for_that_use_only_until_it_is_kept()
    {
        var catalogue = Catalogue();

        var first = catalogue.Borrow("Dot");
        var second = catalogue.Borrow("Dot");
        Assert.NotSame(first, second);
        Assert.Empty(catalogue.Made());

        var kept = catalogue.Get("Dot");
        Assert.Same(kept, catalogue.Borrow("Dot"));
        Assert.Same(kept, catalogue.Get("Dot"));
        Assert.Equal(3, _made);
        Assert.Single(catalogue.Made());
    }

    [Fact]
    public void Unknown_names_are_refused_by_both_ways_in()
    {
        var catalogue = Catalogue();
        Assert.Throws<KeyNotFoundException>(() => catalogue.Get("Square"));
        Assert.Throws<KeyNotFoundException>(() => catalogue.Borrow("Square"));
    }
}
