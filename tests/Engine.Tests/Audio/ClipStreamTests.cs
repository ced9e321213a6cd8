/*
 * Checks how clip samples are read in blocks, from the 16-bit conversion up to whole clips.
 * ArrayClipStream reads floats from an array, ClipFeed draws on such a stream to fill 16-bit
 * blocks with or without looping, and AudioClip.OpenStream gives a reader over a clip. Expected
 * values pass through the same Pcm16 conversion as the feed's output, so the comparisons can be
 * exact.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Audio;

public class ClipStreamTests
{
    /// <summary>Distinct values on the 16-bit grid, so every sample read back through 16 bits can be told apart.</summary>
    private static float[] Ramp(int count) => Enumerable.Range(0, count).Select(i => Pcm16.ToFloat((short)(i * 7 - 3000))).ToArray();

    private static short[] Expected(float[] samples, IEnumerable<int> indices) => indices.Select(i => Pcm16.FromFloat(samples[i])).ToArray();

    [Theory]
    [InlineData(-1f)] [InlineData(-0.5f)] [InlineData(-1f / 32768)] [InlineData(0f)] [InlineData(1f / 32767)] [InlineData(0.25f)] [InlineData(1f)]
    public void Sixteen_bit_samples_read_back_as_floats_are_written_again_unchanged(float sample)
    {
        var pcm = Pcm16.FromFloat(sample);
        // Exact equality matters here: a clip kept as 16-bit samples is read as floats and
        // converted again for output, and must not drift on the way.
        Assert.Equal(pcm, Pcm16.FromFloat(Pcm16.ToFloat(pcm)));
        Assert.Equal(sample, Pcm16.ToFloat(pcm), 4);
    }

    /// <summary>A looping feed continues at the clip's first frame right after its last, from wherever it starts, in blocks of any size.</summary>
    [Theory]
    [InlineData(0, 64, 16)]
    [InlineData(90, 64, 16)]
    [InlineData(99, 7, 100)]
    [InlineData(0, 250, 33)]
    [InlineData(50, 1, 1)]
    public void A_looping_feed_wraps_at_the_seam_without_a_gap(int startFrame, int blockSamples, int readBlock)
    {
        var samples = Ramp(100);
        using var feed = new ClipFeed(new ArrayClipStream(samples, 1), readBlock);
        // Starting at 99 with blocks of 7, the first block holds frame 99 and then frames 0 to 5.
        // A block of 250 crosses the seam more than once within a single Fill.
        feed.Seek(startFrame);
        var fed = new List<short>();
        for (var block = 0; block < 4; block++)
        {
            var pcm = new short[blockSamples];
            feed.Fill(pcm, loop: true);
            fed.AddRange(pcm);
        }
        // The expected index runs on over all four blocks, so a sample lost or repeated between
        // two Fill calls shifts everything after it and fails.
        Assert.Equal(Expected(samples, Enumerable.Range(startFrame, fed.Count).Select(i => i % samples.Length)), fed);
    }

    [Fact]
    public void A_feed_that_does_not_loop_ends_in_silence()
    {
        var samples = Ramp(10);
        using var feed = new ClipFeed(new ArrayClipStream(samples, 1), 4);
        feed.Seek(6);
        var pcm = new short[8];
        // Filled with a non-zero value first, so the zeros checked below prove that Fill wrote the
        // tail rather than left it alone.
        pcm.AsSpan().Fill(99);
        feed.Fill(pcm, loop: false);
        Assert.Equal([.. Expected(samples, [6, 7, 8, 9]), 0, 0, 0, 0], pcm);
        // The feed is already at its end, so this call must overwrite the four samples left from
        // the first one with silence.
        feed.Fill(pcm, loop: false);
        Assert.All(pcm, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_looping_feed_of_an_empty_clip_gives_silence_instead_of_spinning()
    {
        using var feed = new ClipFeed(new ArrayClipStream(Array.Empty<float>(), 1), 16);
        var pcm = new short[32];
        pcm.AsSpan().Fill(5);
        // With no frames to return to, going back to the start yields nothing, so the feed has to
        // give up instead of looping on.
        feed.Fill(pcm, loop: true);
        Assert.All(pcm, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_stereo_clip_seeks_by_frames()
    {
        float[] samples = [0.1f, -0.1f, 0.2f, -0.2f, 0.3f, -0.3f];
        using var stream = new ArrayClipStream(samples, 2);
        stream.Seek(1);
        var read = new float[8];
        // Six floats are three stereo frames; seeking to frame 1 skips one left and right pair and
        // leaves four floats, fewer than the buffer holds.
        Assert.Equal(4, stream.ReadFully(read));
        Assert.Equal(samples[2..], read[..4]);
        // A seek past the last frame is accepted, and the next read returns 0.
        stream.Seek(9);
        Assert.Equal(0, stream.Read(read));
    }

    [Fact]
    public async Task A_streamed_clip_makes_its_source_once_and_reads_the_same_samples_whole_or_in_blocks()
    {
        var samples = Ramp(1000);
        var made = 0;
        var clip = AudioClip.Streamed("music", samples.Length, 44100, 1, () =>
        {
            Interlocked.Increment(ref made);
            return new Pcm16ClipSource(Pcm16.FromFloats(samples), 1);
        });

        Assert.False(clip.IsLoaded);
        Assert.True(clip.IsStreamed);
        Assert.Equal(1000, clip.samples);
        Assert.Equal(0, clip.ResidentBytes);
        // Two loads and a reader on another thread compete for the same source, and the maker may
        // still run only once.
        await Task.WhenAll(clip.Load(), clip.Load(), Task.Run(() => clip.OpenStream().Dispose()));
        Assert.Equal(1, made);
        Assert.True(clip.IsLoaded);
        // 1000 samples at two bytes each: the clip holds the 16-bit data, and held nothing before
        // the load.
        Assert.Equal(2000, clip.ResidentBytes);

        using var stream = clip.OpenStream();
        var blocks = new List<float>();
        var block = new float[300];
        // The reads return 300, 300, 300, 100 and then 0, which ends the loop; the slice drops
        // what the previous read left in the last block.
        for (int n; (n = stream.Read(block)) > 0;) blocks.AddRange(block[..n]);
        Assert.Equal(samples, blocks);
        Assert.Equal(samples, clip.Samples);
        Assert.Equal(1, made);
    }

    [Fact]
    public async Task A_streamed_clip_that_cannot_be_made_faults_its_load_and_its_readers()
    {
        var clip = AudioClip.Streamed("broken", 10, 44100, 1, () => throw new InvalidDataException("no notes"));

        await Assert.ThrowsAsync<InvalidDataException>(() => clip.Load());
        Assert.Throws<InvalidDataException>(() => clip.OpenStream());
        Assert.False(clip.IsLoaded);
    }

    [Fact]
    public void A_clip_given_its_samples_streams_them_too()
    {
        var samples = Ramp(50);
        var clip = new AudioClip("click", samples);
        using var stream = clip.OpenStream();
        var read = new float[80];
        Assert.False(clip.IsStreamed);
        Assert.Equal(50, stream.ReadFully(read));
        Assert.Equal(samples, read[..50]);
        // 50 samples at four bytes each, because this clip holds floats.
        Assert.Equal(200, clip.ResidentBytes);
    }
}
