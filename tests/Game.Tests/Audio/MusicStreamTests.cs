/*
 * Takes a two-bar piece through MusicSource.Prepare, which gives a source that streams from the
 * cache file, or one held in memory when the file cannot be written. The tests then read the
 * source directly in blocks or through a ClipFeed and compare the result with the fixture's
 * rendering at sixteen bits. Files are spoilt at three moments: before Prepare, between Prepare
 * and Open, and while a stream is being read. The first leads to a new rendering, the other two to
 * an early end or silence with one logged error.
 */
using SandSort.Engine;
using SandSort.Game.Audio;
using SandSort.Game.Audio.Music;

namespace SandSort.Game.Tests.Audio;

/// <summary>
/// Music streamed from the sound cache: a short piece is rendered once into the folder, played from the file
/// block by block, and rendered again when the file cannot be used. Tests that start from a stored piece copy
/// the file the fixture rendered.
/// </summary>
public sealed class MusicStreamTests(ShortPieceFixture piece) : GameTest, IClassFixture<ShortPieceFixture>
{
    private static readonly MusicStyle Short = ShortPieceFixture.Piece;

    private string Cache => Path.Combine(Folder, "sound-cache");

    private string CacheFile => ClipCache.PathOf(Cache, Short.Name);

    /// <summary>The piece prepared from a cache folder where a first run stored it.</summary>
    private IClipStreamSource StoredPiece()
    {
        piece.StoreIn(Cache);
        return MusicSource.Prepare(Short, Cache);
    }

    private static float[] AsStored(float[] samples) => samples.Select(s => Pcm16.ToFloat(Pcm16.FromFloat(s))).ToArray();

    /// <summary>
    /// Reads a source to its end through a stream of its own, as a player would, so that block
    /// sizes can be compared.
    /// </summary>
    private static float[] ReadInBlocks(IClipStreamSource source, int block)
    {
        using var stream = source.Open();
        var all = new List<float>();
        var buffer = new float[block];
        // A read may fill only part of the buffer, as the last block usually does, so only the n
        // samples returned are kept; zero marks the end.
        for (int n; (n = stream.Read(buffer)) > 0;) all.AddRange(buffer[..n]);
        return all.ToArray();
    }

    [Theory]
    [InlineData(4096)]
    [InlineData(8192)]
    [InlineData(10007)]
    public void StreamedBlocksEqualTheWholeRendering(int block)
    {
        var source = MusicSource.Prepare(Short, Cache);

        Assert.IsType<CachedClipSource>(source);
        // Zero resident bytes means the samples stay on disk and are not also held in memory.
        Assert.Equal(0, source.ResidentBytes);
        Assert.Equal(AsStored(piece.Samples), ReadInBlocks(source, block));
    }

    [Fact]
    public void TheSecondRunStreamsTheStoredFileWithoutRenderingAgain()
    {
        MusicSource.Prepare(Short, Cache);
        var written = File.GetLastWriteTimeUtc(CacheFile);
        // Moves the stamp into the past, so that a second rendering would show as a newer write
        // time.
        File.SetLastWriteTimeUtc(CacheFile, written.AddMinutes(-5));

        var again = MusicSource.Prepare(Short, Cache);

        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(CacheFile));
        Assert.Equal(AsStored(piece.Samples), ReadInBlocks(again, 8192));
    }

    /// <summary>
    /// Some entries change the length and others only the content, so a check of the file size
    /// alone would not catch them. The byte edits use XOR with a nonzero mask, which changes the
    /// byte whatever it held.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Spoilt => new()
    {
        { "cut short", b => b[..(b.Length / 2)] },
        { "flipped sample", b => { b[b.Length / 2] ^= 0x40; return b; } },
        { "older float format", b => { b[4] = 1; return b; } },
        { "other generator", b => { b[8] ^= 0x7F; return b; } },
        { "garbage", b => Enumerable.Repeat((byte)0xAB, b.Length).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Spoilt))]
    public void AnUnusableCacheFileIsLoggedRenderedAgainAndReplaced(string damage, Func<byte[], byte[]> spoil)
    {
        // Called only to put the stored file in place; the source it returns is not used.
        StoredPiece();
        File.WriteAllBytes(CacheFile, spoil(File.ReadAllBytes(CacheFile)));

        var source = MusicSource.Prepare(Short, Cache);

        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains(CacheFile));
        Assert.Equal(AsStored(piece.Samples), ReadInBlocks(source, 8192));
        // Opening the file again with the current version and rate shows that it was replaced by a
        // valid one, not just that the music still plays.
        Assert.NotNull(ClipCache.TryOpen(Cache, Short.Name, SoundKit.GeneratorVersion, SoundKit.SampleRate));
        Assert.True(File.Exists(CacheFile), damage);
    }

    [Fact]
    public void WithoutAWritableFolderThePieceIsKeptInMemoryAtSixteenBits()
    {
        // A plain file at the folder's path makes it impossible to create the cache folder or
        // write into it.
        File.WriteAllText(Cache, "a file where the folder should be");

        var source = MusicSource.Prepare(Short, Cache);

        Assert.Contains(Lines, l => l.level == LogLevel.Warning && l.line.Contains("kept in memory"));
        // Two bytes a sample, so 1000 samples would take 2000 bytes, half of what floats need.
        Assert.Equal(piece.Samples.Length * 2L, source.ResidentBytes);
        Assert.Equal(AsStored(piece.Samples), ReadInBlocks(source, 8192));
    }

    [Fact]
    public void AFileCutShortWhilePlayingEndsTheClipWithOneLoggedError()
    {
        var source = StoredPiece();
        using var stream = source.Open();
        var first = new float[1000];
        Assert.Equal(1000, stream.ReadFully(first));
        // The 4000 bytes left after the header are 2000 samples. The stream has already given 1000
        // of them, so the next read gets the other 1000 and then meets the early end.
        using (var file = new FileStream(CacheFile, FileMode.Open, FileAccess.Write)) file.SetLength(ClipCache.HeaderSize + 4000);

        var rest = new float[piece.Samples.Length];
        var read = stream.ReadFully(rest);
        // Reading past the early end must keep giving zero and must not log the error a second
        // time.
        Assert.Equal(0, stream.Read(rest));

        Assert.Equal(1000, read);
        Assert.Single(Errors, e => e.Contains(CacheFile));
    }

    /// <summary>
    /// These run after Prepare has accepted the file, so only a check made when the reader opens it
    /// can notice them.
    /// </summary>
    public static TheoryData<string, Action<string>> ChangedAfterTheCheck => new()
    {
        { "deleted", File.Delete },
        { "another generator's file", path => { var b = File.ReadAllBytes(path); b[8] ^= 0x7F; File.WriteAllBytes(path, b); } },
        { "a longer file", path => File.WriteAllBytes(path, [.. File.ReadAllBytes(path), 1, 2, 3, 4]) },
    };

    /// <summary>A reader opened after the file was checked refuses it when it is gone or changed, instead of playing noise.</summary>
    [Theory]
    [MemberData(nameof(ChangedAfterTheCheck))]
    public void AReaderOfAFileChangedAfterItWasCheckedGivesSilenceAndOneLoggedError(string change, Action<string> spoil)
    {
        var source = StoredPiece();
        spoil(CacheFile);

        using var feed = new ClipFeed(source.Open(), 4096);
        var pcm = new short[8192];
        // The buffer starts with a nonzero value, so the test passes only if the feed really
        // writes silence over it.
        pcm.AsSpan().Fill(7);
        // Looping asks the feed to go on after an empty clip; that must neither hang nor repeat
        // the error.
        feed.Fill(pcm, loop: true);

        Assert.True(pcm.All(s => s == 0), $"{change}: the reader played something");
        Assert.Single(Errors, e => e.Contains(CacheFile) && e.Contains("cannot be streamed"));
    }

    /// <summary>A real piece played by a looping feed from its cache file crosses the seam as smoothly as any other step.</summary>
    [Fact]
    public void TheLoopSeamIsSmoothWhenStreamed()
    {
        var samples = piece.Samples;
        using var feed = new ClipFeed(StoredPiece().Open(), 4096);
        // Starting 2000 samples before the end puts the seam in the middle of the 4000 read: index
        // 1999 holds the last sample and index 2000 the first.
        feed.Seek(samples.Length - 2000);
        var pcm = new short[4000];
        feed.Fill(pcm, loop: true);

        Assert.Equal(Pcm16.FromFloat(samples[^1]), pcm[1999]);
        Assert.Equal(Pcm16.FromFloat(samples[0]), pcm[2000]);
        var largestStep = Enumerable.Range(1, samples.Length - 1).Max(i => Math.Abs(samples[i] - samples[i - 1]));
        // The step is measured on sixteen-bit samples but the limit on floats, so two sixteen-bit
        // steps are allowed for rounding at both sides.
        Assert.True(Math.Abs(Pcm16.ToFloat(pcm[2000]) - Pcm16.ToFloat(pcm[1999])) <= largestStep + 2f / 32767);
    }
}
