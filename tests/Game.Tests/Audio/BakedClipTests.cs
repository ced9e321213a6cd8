/*
 * Checks where effects and music come from when a bake is present. The tests write small bakes
 * under the test's own folder, call EffectSource.Prepare or MusicSource.Prepare with that bake and
 * a separate sound cache, then look at the samples or path returned, at the cache file and at the
 * logged warnings. The baked effect has half the volume of the synthesised one, so the samples
 * themselves show which source was used. The short piece comes from the shared class fixture,
 * already rendered.
 */
using SandSort.Engine;
using SandSort.Game.Audio;
using SandSort.Game.Baking;

namespace SandSort.Game.Tests.Audio;

/// <summary>Effects and music baked with the game are used before the sound cache; a bad bake is logged once and the sound made instead.</summary>
public sealed class BakedClipTests(ShortPieceFixture piece) : GameTest, IClassFixture<ShortPieceFixture>
{
    private const string Effect = "Knock";

    private string BakedFolder => Path.Combine(Folder, "baked");
    private string Cache => Path.Combine(Folder, "sound-cache");

    /// <summary>
    /// Clip files hold sixteen-bit samples, so an exact comparison with a clip read back needs the
    /// expected floats put through the same rounding.
    /// </summary>
    private static float[] AsStored(float[] samples) => samples.Select(s => Pcm16.ToFloat(Pcm16.FromFloat(s))).ToArray();

    /// <summary>
    /// Synthesises the effect again at each use, so the comparisons rely on the recipe giving the
    /// same samples for the same rate.
    /// </summary>
    private static float[] Made => SoundRecipes.Effects[Effect](SoundKit.SampleRate);

    /// <summary>A bake holding the effect as a quieter sound than it is made (so a read shows where it came from) and the short piece.</summary>
    private BakedFiles Bake() => BakedTestFolder.Make(BakedFolder, new Dictionary<string, byte[]>
    {
        [ClipCache.BakedPathOf(Effect)] = ClipCache.Encode(Quieter(Made), SoundKit.GeneratorVersion, SoundKit.SampleRate),
        [ClipCache.BakedPathOf(ShortPieceFixture.Piece.Name)] = File.ReadAllBytes(piece.StoredFile),
    });

    private static float[] Quieter(float[] samples) => samples.Select(s => s * 0.5f).ToArray();

    private List<string> BakeWarnings() => Lines.Where(l => l.level == LogLevel.Warning && l.line.StartsWith("baked files:")).Select(l => l.line).ToList();

    [Fact]
    public void A_baked_effect_is_read_and_nothing_is_stored_in_the_sound_cache()
    {
        var read = EffectSource.Prepare(Effect, Cache, Bake());

        Assert.Equal(AsStored(Quieter(Made)), read);
        Assert.False(File.Exists(ClipCache.PathOf(Cache, Effect)));
        Assert.Empty(BakeWarnings());
    }

    [Fact]
    public void Baked_music_is_streamed_from_the_baked_file()
    {
        var source = MusicSource.Prepare(ShortPieceFixture.Piece, Cache, Bake());

        var cached = Assert.IsType<CachedClipSource>(source);
        Assert.Equal(Path.Combine(BakedFolder, ClipCache.BakedPathOf(ShortPieceFixture.Piece.Name)), cached.Path);
        Assert.False(File.Exists(ClipCache.PathOf(Cache, ShortPieceFixture.Piece.Name)));
    }

    [Fact]
    public void Baked_music_of_another_length_is_logged_and_read_from_the_sound_cache()
    {
        // The clip is encoded with the current generator version and rate, so its 100 samples are
        // what sets it apart from the piece asked for.
        var baked = BakedTestFolder.Make(BakedFolder, new Dictionary<string, byte[]>
        {
            [ClipCache.BakedPathOf(ShortPieceFixture.Piece.Name)] = ClipCache.Encode(new float[100], SoundKit.GeneratorVersion, SoundKit.SampleRate),
        });
        // Must come before Prepare, which then finds a usable cache file to fall back on.
        piece.StoreIn(Cache);

        var source = MusicSource.Prepare(ShortPieceFixture.Piece, Cache, baked);

        Assert.Equal(ClipCache.PathOf(Cache, ShortPieceFixture.Piece.Name), Assert.IsType<CachedClipSource>(source).Path);
        Assert.Contains("samples", Assert.Single(BakeWarnings()));
    }

    [Theory]
    [MemberData(nameof(BakedTestFolder.Damages), MemberType = typeof(BakedTestFolder))]
    public void A_bad_bake_is_logged_once_and_the_effect_made_and_stored_in_the_sound_cache(string damage)
    {
        var baked = Bake();
        BakedTestFolder.Spoil(BakedFolder, ClipCache.BakedPathOf(Effect), damage);

        var first = EffectSource.Prepare(Effect, Cache, baked);
        var again = EffectSource.Prepare(Effect, Cache, baked);

        // Compared without AsStored: the first call returns the freshly made samples at full
        // precision, while the second returns the rounded ones from the cache.
        Assert.True(first.SequenceEqual(Made), $"a bake with {damage} was used");
        Assert.Equal(AsStored(Made), again);
        Assert.Single(BakeWarnings());
    }
}
