/*
 * Plays one audio source repeatedly and watches what reaches the backend. AudioSystem.Backend is
 * swapped for a counting one that keeps the set of playing voices and fails the test on a start
 * without a stop between, or on a stop or update of a voice that is not playing. Frames then moves
 * the clock on, so that the source's time can be compared with the frames run.
 */
using SandSort.Engine.Tests.Timing;

namespace SandSort.Engine.Tests.Audio;

/// <summary>A source played again reuses its finished voice; the backend must see it as a fresh start.</summary>
public sealed class AudioSourceReplayTests : FrameTestBase
{
    private sealed class CountingBackend : IAudioBackend
    {
        public readonly HashSet<AudioVoice> Playing = new();
        public int Starts;

        public void Start(AudioVoice voice)
        {
            Starts++;
            Assert.True(Playing.Add(voice), "a voice was started twice without a stop between");
            voice.BackendHandle = this;
        }

        public void Stop(AudioVoice voice)
        {
            Assert.True(Playing.Remove(voice), "a voice was stopped that was not playing");
            voice.BackendHandle = null;
        }

        public void Update(AudioVoice voice) => Assert.Contains(voice, Playing);
    }

    /// <summary>How the last play ended before the source plays again.</summary>
    public static TheoryData<string, int> Endings => new()
    {
        { "ran out", 60 },
        { "still playing", 3 },
        { "stopped", -1 },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Playing_again_starts_from_the_beginning_with_the_new_clip(string ending, int frames)
    {
        var backend = new CountingBackend();
        var before = AudioSystem.Backend;
        // The backend is shared by the whole process, so the finally block puts the earlier one
        // back even when an assertion fails.
        AudioSystem.Backend = backend;
        try
        {
            var source = new GameObject("pour").AddComponent<AudioSource>();
            source.clip = new AudioClip("short", new float[4410]);
            source.Play();
            // At 44100 samples a second the short clip lasts 0.1 s, or six frames of 1/60 s: 60
            // frames outlast it, 3 leave it playing, and a negative count means Stop instead.
            if (frames < 0) source.Stop();
            else Frames(frames);

            var second = new AudioClip("second", new float[44100]);
            source.clip = second;
            source.pitch = 2f;
            source.Play();
            Frames(6);

            Assert.True(source.isPlaying, ending);
            // Six frames are 0.1 s, doubled by the pitch of 2 to 0.2 s; time left over from the
            // first play would show up here.
            Assert.Equal(0.2f, source.time, 2);
            var voice = Assert.Single(backend.Playing);
            Assert.Same(second, voice.Clip);
            Assert.Equal(2f, voice.Pitch);
            Assert.Equal(2, backend.Starts);
        }
        finally
        {
            AudioSystem.Backend = before;
        }
    }

    [Fact]
    public void A_one_shot_never_takes_over_the_main_voice()
    {
        var source = new GameObject("sounds").AddComponent<AudioSource>();
        source.clip = new AudioClip("main", new float[44100]);
        source.Play();
        Frames(2);
        source.PlayOneShot(new AudioClip("shot", new float[441]));
        Frames(5);
        source.Play();

        Assert.True(source.isPlaying);
        Frames(30);
        // The second Play starts again from zero, so 30 frames give 0.5 s; carrying on from the
        // seven earlier frames would give about 0.62 s.
        Assert.Equal(0.5f, source.time, 2);
    }
}
