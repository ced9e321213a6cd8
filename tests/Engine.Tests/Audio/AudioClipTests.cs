/*
 * Checks when an audio clip makes its samples and what it can tell before that. A clip built from
 * a maker function knows its length from its constructor numbers, runs the maker on the first load
 * or read, and passes the maker's exception on to both. A clip built from a ready array counts as
 * loaded from the start.
 */
using SandSort.Engine;

namespace SandSort.Engine.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(1, 44100, 1f)]
    [InlineData(2, 44100, 0.5f)]
    [InlineData(1, 22050, 2f)]
    public void A_clip_to_be_made_tells_its_length_before_anything_is_made(int channels, int rate, float seconds)
    {
        var made = 0;
        // The second argument counts frames, not floats: two channels give 44100 / 2 = 22050
        // frames, which at 44100 a second last 0.5 s.
        var clip = new AudioClip("later", 44100 / channels, rate, channels, () =>
        {
            made++;
            return new float[44100];
        });

        Assert.False(clip.IsLoaded);
        Assert.Equal(seconds, clip.length, 3);
        Assert.Equal(0, made);
        Assert.Equal(44100, clip.Samples.Length);
        Assert.True(clip.IsLoaded);
        Assert.Equal(seconds, clip.length, 3);
    }

    [Fact]
    public async Task Loading_in_the_background_and_reading_at_once_make_the_samples_only_once()
    {
        var made = 0;
        using var release = new ManualResetEventSlim();
        var clip = new AudioClip("music", 4, 44100, 1, () =>
        {
            Interlocked.Increment(ref made);
            // Holds the maker open until the second Load and the reader have been issued; the
            // five-second limit keeps a failing test from hanging.
            release.Wait(TimeSpan.FromSeconds(5));
            return [0.1f, 0.2f, 0.3f, 0.4f];
        });

        var loading = clip.Load();
        Assert.Same(loading, clip.Load());
        var reader = Task.Run(() => clip.Samples);
        release.Set();
        await loading;

        Assert.Equal(1, made);
        Assert.Same(clip.Samples, await reader);
    }

    [Fact]
    public async Task A_clip_that_cannot_be_made_faults_its_load_and_every_read()
    {
        var clip = new AudioClip("broken", 10, 44100, 1, () => throw new InvalidDataException("no notes"));

        await Assert.ThrowsAsync<InvalidDataException>(() => clip.Load());
        Assert.Throws<InvalidDataException>(() => clip.Samples);
        Assert.False(clip.IsLoaded);
    }

    [Fact]
    public void A_clip_given_its_samples_is_loaded_and_needs_no_worker()
    {
        var clip = new AudioClip("click", new float[882], 44100, 2);

        Assert.True(clip.IsLoaded);
        Assert.True(clip.Load().IsCompletedSuccessfully);
        // 882 interleaved floats over two channels make 441 frames.
        Assert.Equal(441, clip.samples);
    }
}
