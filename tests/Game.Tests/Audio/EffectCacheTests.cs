/*
 * Follows an effect through EffectSource.Prepare with an empty cache, a filled one, a damaged one
 * and none at all. Freshly made samples come back at full float precision and cached ones at
 * sixteen bits, which tells the two sources apart.
 */
using SandSort.Engine;
using SandSort.Game.Audio;

namespace SandSort.Game.Tests.Audio;

/// <summary>Effects are synthesised on the first run only: stored in the sound cache, read back on later runs, made again from a bad file.</summary>
public sealed class EffectCacheTests : GameTest
{
    private string Cache => Path.Combine(Folder, "sound-cache");

    private static float[] AsStored(float[] samples) => samples.Select(s => Pcm16.ToFloat(Pcm16.FromFloat(s))).ToArray();

    [Theory]
    [InlineData("Click")]
    [InlineData("Pour3")]
    [InlineData("Win")]
    public void AnEffectIsStoredOnceAndReadBackAsTheDevicePlaysIt(string name)
    {
        var made = EffectSource.Prepare(name, Cache);
        var path = ClipCache.PathOf(Cache, name);
        // Setting the write time back five minutes makes a second write visible even if it follows
        // within the file system's clock resolution.
        var written = File.GetLastWriteTimeUtc(path).AddMinutes(-5);
        File.SetLastWriteTimeUtc(path, written);

        var read = EffectSource.Prepare(name, Cache);

        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
        Assert.Equal(AsStored(made), read);
        // The floats differ slightly after storing, but the sixteen-bit values sent to the device
        // must not.
        Assert.Equal(Pcm16.FromFloats(made), Pcm16.FromFloats(read));
    }

    [Fact]
    public void ADamagedEffectFileIsLoggedAndMadeAgain()
    {
        var made = EffectSource.Prepare("Knock", Cache);
        var path = ClipCache.PathOf(Cache, "Knock");
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);

        var again = EffectSource.Prepare("Knock", Cache);

        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains(path));
        // Equality with the unrounded samples shows that the effect was synthesised again; the
        // next check shows that the file was replaced by a good one.
        Assert.Equal(made, again);
        Assert.Equal(AsStored(made), ClipCache.TryLoad(Cache, "Knock", SoundKit.GeneratorVersion, SoundKit.SampleRate));
    }

    [Fact]
    public void WithoutACacheTheEffectIsSynthesisedEveryTime() =>
        Assert.Equal(SoundRecipes.Effects["Back"](SoundKit.SampleRate), EffectSource.Prepare("Back", null));
}
