/*
 * Tests how SpriteCatalogue and SpriteCache together save drawn sprites and read them back on a
 * later start. Building a new catalogue over the same folder plays the part of that later start,
 * since nothing but the files carries over. A counter raised by the drawing code tells a sprite
 * read from disk from one drawn again. The remaining tests cover damaged files, a folder that
 * can't be written and the removal of other builds' files.
 */
using System.Numerics;
using SandSort.Engine;
using SandSort.Game.Art.Catalogue;

namespace SandSort.Game.Tests.Art;

public class SpriteCacheTests : GameTest
{
    /// <summary>
    /// Shared by all catalogues made within one test. xUnit creates a new instance of the class per
    /// test case, so it starts at 0 each time.
    /// </summary>
    private int _drawn;

    private SpriteCatalogue Catalogue(string folder) => new([new SpriteGroup("Test", [new SpriteRecipe("Panel/Dot", () =>
    {
        _drawn++;
        // The image has another name than its sprite, so the test shows that both names are
        // stored.
        var image = new PixelImage("dot picture", 3, 2);
        for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(i * 11);
        // Uneven pivot values and four different border values would reveal a swapped field.
        return new Sprite("Panel/Dot", image, new Vector2(0.25f, 0.75f), 50f, new Vector4(1, 2, 3, 4));
    })])])
    { Cache = new SpriteCache(folder) };

    [Fact]
    public void A_later_start_reads_the_sprite_back_exactly_instead_of_drawing_it()
    {
        var first = Catalogue(Folder).Get("Panel/Dot");
        var again = Catalogue(Folder).Get("Panel/Dot");

        Assert.Equal(1, _drawn);
        Assert.Equal(first.texture.Pixels, again.texture.Pixels);
        Assert.Equal((first.name, first.texture.Name, first.pivot, first.pixelsPerUnit, first.Border),
            (again.name, again.texture.Name, again.pivot, again.pixelsPerUnit, again.Border));
    }

    /// <summary>
    /// Each function gets the bytes of a whole file and returns the damaged ones to write back.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..^10] },
        { "a pixel changed", b => { b[b.Length / 2] ^= 0xFF; return b; } },
        { "empty", _ => [] },
        { "another format", b => { b[4] = 9; return b; } },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_logged_and_the_sprite_drawn_again(string damage, Func<byte[], byte[]> spoil)
    {
        // The first call is there to draw the sprite and leave a file to spoil.
        Catalogue(Folder).Get("Panel/Dot");
        var path = new SpriteCache(Folder).PathOf("Panel/Dot");
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

        var sprite = Catalogue(Folder).Get("Panel/Dot");

        // One drawing made the file and the second replaced it. A count of 1 would mean that the
        // damaged file was accepted.
        Assert.True(_drawn == 2, $"a file {damage} was used");
        Assert.Equal(3, sprite.texture.Width);
        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains("damaged"));
        Assert.NotNull(SpriteCache.Decode(File.ReadAllBytes(path))); // written again whole
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_reported_once_and_every_sprite_still_drawn()
    {
        var blocked = Path.Combine(Folder, "blocked");
        // A file standing where the folder should go makes every attempt to keep a sprite fail,
        // while drawing doesn't depend on it.
        File.WriteAllText(blocked, "a file where the folder should be");
        var catalogue = new SpriteCatalogue([new SpriteGroup("Test", [
            new SpriteRecipe("A", () => new Sprite("A", new PixelImage("A", 1, 1))),
            new SpriteRecipe("B", () => new Sprite("B", new PixelImage("B", 1, 1))),
        ])]) { Cache = new SpriteCache(blocked) };

        Assert.Equal(1, catalogue.Get("A").texture.Width);
        Assert.Equal(1, catalogue.Get("B").texture.Width);
        Assert.Single(Lines, l => l.level == LogLevel.Warning && l.line.StartsWith("art cache: cannot keep"));
    }

    [Fact]
    public void A_picture_drawn_outside_the_recipes_is_kept_and_read_back_as_it_was_drawn()
    {
        // Makes a sprite that no recipe in the catalogue knows, so KeptOrMade has to be given the
        // drawing function.
        Sprite Tube()
        {
            _drawn++;
            var image = new PixelImage("Home/Tube1-2", 2, 2);
            for (var i = 0; i < image.Pixels.Length; i++) image.Pixels[i] = (byte)(200 - i);
            return new Sprite("Home/Tube1-2", image, new Vector2(0.5f, 0.5f), 100f);
        }

        var made = Catalogue(Folder).KeptOrMade("Home/Tube1-2", Tube);
        var read = Catalogue(Folder).KeptOrMade("Home/Tube1-2", Tube);

        Assert.Equal(1, _drawn);
        Assert.Equal(made.texture.Pixels, read.texture.Pixels);
        Assert.Equal((made.pivot, made.pixelsPerUnit), (read.pivot, read.pixelsPerUnit));
        // The drawing carries the name Home/Tube1-2, so asking for it as Home/Other is refused.
        // Otherwise a picture could be kept under a name that isn't its own.
        Assert.Throws<ArgumentException>(() => Catalogue(Folder).KeptOrMade("Home/Other", Tube));
    }

    [Fact]
    public void Files_of_other_builds_are_removed_when_this_build_keeps_its_first_sprite()
    {
        var older = Path.Combine(Folder, "an-older-build");
        Directory.CreateDirectory(older);
        File.WriteAllText(Path.Combine(older, "BG0.spx"), "old");

        // Keeping the sprite is what sets off the clean-up; the older folder was put there before
        // any catalogue existed.
        Catalogue(Folder).Get("Panel/Dot");

        Assert.False(Directory.Exists(older));
        Assert.True(File.Exists(new SpriteCache(Folder).PathOf("Panel/Dot")));
    }
}
