/*
 * Checks the finished art catalogue: the names the game needs exist, each sprite has sensible
 * contents, and sprites are shared between callers. AllSpritesFixture asks for each catalogue name
 * before the tests here run, so the theories mostly read sprites that are already made. A sprite
 * that failed there throws again in its own test, through ArtKit.Get. The remaining tests cover
 * prefetching, unknown names and writing the gallery to a PNG file.
 */
using SandSort.Game.Art;
using SandSort.Game.Art.Output;

namespace SandSort.Game.Tests.Art;

public class ArtKitTests : IClassFixture<AllSpritesFixture>
{
    /// <summary>
    /// A list kept by hand, apart from the catalogue, so that a sprite dropped or renamed there
    /// fails a test. A new sprite the game depends on has to be added here too.
    /// </summary>
    public static TheoryData<string> RequiredNames()
    {
        var names = new TheoryData<string>();
        for (var i = 0; i < 8; i++)
        {
            names.Add($"Skin{i}/Glass");
            names.Add($"Skin{i}/Mask");
            names.Add($"Skin{i}/Back");
            names.Add($"BG{i}");
        }
        foreach (var n in new[]
                 {
                     "PropTube0", "PropTube1", "Sand", "SandSurface", "BK",
                     "Button/Green", "Button/Blue", "Button/Orange", "Button/Red", "Button/Grey", "Button/Round",
                     "Panel/Dialog", "Panel/Header", "Panel/Pill", "Panel/Dim", "Bar/Back", "Bar/Fill",
                     "Icon/Undo", "Icon/AddTube", "Icon/Skip", "Icon/Settings", "Icon/Shop", "Icon/Home", "Icon/Diamond",
                     "Icon/Chest", "Icon/ChestOpen", "Icon/Lock", "Icon/Video", "Icon/Check", "Icon/SpeedUp", "Icon/Back",
                     "Icon/Close", "Icon/Music", "Icon/Sound", "Icon/Vibrate", "Icon/Replay", "Icon/Star", "Icon/Clock",
                     "Icon/Trophy", "Icon/Coin", "Hand", "Particle/Dot", "Particle/Grain", "Particle/Star", "Particle/Spark",
                     "Particle/Confetti", "Particle/Ring", "Needle", "Dial",
                     "Loading/Tube", "CutScene/WaveLeft", "CutScene/WaveRight", "CutScene/Badge",
                 })
            names.Add(n);
        return names;
    }

    /// <summary>
    /// Taken from the catalogue itself, so new sprites are covered without a change here.
    /// </summary>
    public static TheoryData<string> AllNames() => new(ArtKit.Names);

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void CatalogueHasEverySpriteTheGameAsksFor(string name) => Assert.Contains(name, ArtKit.Names);

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySpriteIsDrawnAndNamed(string name)
    {
        var sprite = ArtKit.Get(name);
        Assert.Equal(name, sprite.name);
        var pixels = sprite.texture.Pixels;
        var visible = 0;
        // Pixels are four bytes with alpha last, so the walk starts at 3. An alpha of 8 or less
        // counts as invisible.
        for (var i = 3; i < pixels.Length; i += 4) if (pixels[i] > 8) visible++;
        // Length / 4 is the pixel count and / 50 takes two percent of it: a 100 by 100 sprite
        // needs more than 200 visible pixels.
        Assert.True(visible > pixels.Length / 4 / 50, $"{name} is almost empty");
        Assert.InRange(sprite.pivot.X, 0f, 1f);
        Assert.InRange(sprite.pivot.Y, 0f, 1f);
        var b = sprite.Border;
        // X and Z are taken from the width, Y and W from the height. Opposite borders must leave
        // at least some centre to stretch.
        Assert.True(b.X + b.Z < sprite.texture.Width && b.Y + b.W < sprite.texture.Height, $"{name} border leaves no centre");
    }

    [Fact]
    public void SpritesAreMadeOnceAndShared()
    {
        var sprites = new SandSort.Engine.Sprite[16];
        // Sixteen requests in parallel must all end with one instance.
        Parallel.For(0, sprites.Length, i => sprites[i] = ArtKit.Get("Icon/Star"));
        Assert.All(sprites, s => Assert.Same(sprites[0], s));
    }

    [Fact]
    public async Task PrefetchMakesSpritesAhead()
    {
        await ArtKit.Prefetch(["Particle/Dot", "Particle/Ring"]);
        Assert.Same(ArtKit.Get("Particle/Dot"), ArtKit.Get("Particle/Dot"));
    }

    [Fact]
    public void UnknownNamesAreRefused() => Assert.Throws<KeyNotFoundException>(() => ArtKit.Get("Icon/Nothing"));

    [Fact]
    public void GallerySheetCanBeWrittenAsPng()
    {
        var sheet = ArtKit.RenderGallery(1400, 3000);
        Assert.Equal(1400, sheet.Width);
        Assert.Equal(3000, sheet.Height);
        // The random name keeps test runs on the same machine from writing to one file.
        var path = Path.Combine(Path.GetTempPath(), $"gallery-{Guid.NewGuid():N}.png");
        try
        {
            Png.Write(sheet, path);
            Assert.True(new FileInfo(path).Length > 10_000);
        }
        finally
        {
            // File.Delete accepts a missing file, so a failed write still reports its own error.
            File.Delete(path);
        }
    }
}
