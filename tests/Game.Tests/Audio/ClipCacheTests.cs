/*
 * Checks the sound cache's file format by round trips through ClipCache.Save and
 * ClipCache.TryLoad. A clip loads only under the generator version and sample rate it was saved
 * with, and a missing, stale or damaged file gives null. The tests work in a temp folder that
 * belongs to one test instance.
 */
using SandSort.Engine;
using SandSort.Game.Audio;

namespace SandSort.Game.Tests.Audio;

public sealed class ClipCacheTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name keeps cases from meeting
    /// each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"clipcache-{Guid.NewGuid():N}");
    /// <summary>A sine on the 16-bit grid the cache stores, so it must read back exactly.</summary>
    private readonly float[] _samples = Enumerable.Range(0, 1000).Select(i => Pcm16.ToFloat(Pcm16.FromFloat(MathF.Sin(i * 0.1f) * 0.5f))).ToArray();

    public void Dispose()
    {
        // The folder is missing when a test saved nothing, and Delete would throw then.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void SavedClipReadsBackExactly()
    {
        ClipCache.Save(_folder, "Song", 3, 44100, _samples);
        Assert.Equal(_samples, ClipCache.TryLoad(_folder, "Song", 3, 44100));
        // No temporary file may be left beside the clip after a save.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(ClipCache.PathOf(_folder, "Song"))!, "*.tmp"));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(-0.70001f)]
    [InlineData(1.5f)]
    [InlineData(float.NaN)]
    public void SamplesBetweenSixteenBitStepsReadBackAsTheNearestStep(float sample)
    {
        ClipCache.Save(_folder, "Odd", 1, 44100, [sample, 0f]);
        // The expected value goes through the same Pcm16 conversion, so 1.5 and NaN must read back
        // as whatever that conversion makes of them.
        Assert.Equal(new[] { Pcm16.ToFloat(Pcm16.FromFloat(sample)), 0f }, ClipCache.TryLoad(_folder, "Odd", 1, 44100));
    }

    [Fact]
    public void MissingFileIsSimplyAbsent() => Assert.Null(ClipCache.TryLoad(_folder, "None", 1, 44100));

    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "truncated", b => b[..^10] },
        { "flipped sample", b => { b[40] ^= 0x55; return b; } },
        { "bad magic", b => { b[0] = (byte)'X'; return b; } },
        { "empty", _ => [] },
        { "longer", b => [.. b, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void DamagedFileIsLoggedAndIgnored(string damage, Func<byte[], byte[]> spoil)
    {
        ClipCache.Save(_folder, "Song", 1, 44100, _samples);
        var path = ClipCache.PathOf(_folder, "Song");
        File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));
        var warnings = new List<string>();
        // The sink is removed when the using ends, so only warnings from this load are collected.
        using (Log.AddSink((level, message) => { if (level == LogLevel.Warning) warnings.Add(message); }))
            Assert.Null(ClipCache.TryLoad(_folder, "Song", 1, 44100));
        Assert.True(warnings.Count > 0, damage);
    }

    [Theory]
    [InlineData(2, 44100)]
    [InlineData(1, 22050)]
    public void StaleVersionOrRateIsNotUsed(int version, int rate)
    {
        ClipCache.Save(_folder, "Song", 1, 44100, _samples);
        // Each row changes one of the two values and keeps the other as saved, so either mismatch
        // alone must refuse the clip.
        Assert.Null(ClipCache.TryLoad(_folder, "Song", version, rate));
    }
}
