/*
 * Covers how long SpriteCatalogue holds on to sprites, with no disk cache set. Get keeps what it
 * makes, Borrow makes a sprite for one use unless one is kept, and Release stops keeping it. A
 * counter in the recipe, object identity and a forced garbage collection show which of these took
 * place.
 */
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
        // Two borrows and the first Get made one sprite each. The later Borrow and Get returned
        // the kept one and added nothing.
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

    [Fact]
    public void A_released_sprite_still_shown_is_handed_out_again_rather_than_copied()
    {
        var catalogue = Catalogue();
        var shown = catalogue.Get("Dot");

        // Square is no recipe of this catalogue; Release passes over it, where Get and Borrow
        // throw.
        catalogue.Release(["Dot", "Square"]);

        Assert.False(catalogue.IsKept("Dot"));
        // The local variable still refers to the sprite, so it is alive and the catalogue can find
        // it. Asking for it with Get also makes it kept again.
        Assert.Same(shown, catalogue.Get("Dot"));
        Assert.Same(shown, catalogue.Borrow("Dot"));
        Assert.Equal(1, _made);
        Assert.True(catalogue.IsKept("Dot"));
    }

    [Fact]
    public void A_released_sprite_nothing_shows_any_more_is_freed_and_made_again_when_asked_for()
    {
        var catalogue = Catalogue();
        var gone = MakeAndRelease(catalogue);

        // Collection has to come after the helper has returned, when no local variable refers to
        // the sprite any more.
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.False(gone.TryGetTarget(out _), "the released sprite was still held");
        Assert.Empty(catalogue.Made());
        Assert.Equal(2, catalogue.Get("Dot").texture.Width);
        Assert.Equal(2, _made);
    }

    /// <summary>
    /// Must not be inlined: the sprite variable could then live on in the calling test's frame,
    /// survive the collection and make the test fail.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Sprite> MakeAndRelease(SpriteCatalogue catalogue)
    {
        var sprite = catalogue.Get("Dot");
        catalogue.Release(["Dot"]);
        return new WeakReference<Sprite>(sprite);
    }
}
