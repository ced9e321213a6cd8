/*
 * Builds short one-shot sounds by adding a few synthesised layers into one buffer, each from its
 * own start sample. Every method sizes its buffer in seconds at the caller's sample rate, so start
 * times go through SampleAt and not fixed sample counts. The finished sum passes through
 * SampleOps.FinishEffect last, and nothing is kept between calls.
 */
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Effects;

/// <summary>Short interface sounds: button click, back, select, knock and the dialog's appearance.</summary>
public static class UiSounds
{
    /// <summary>
    /// Three layers start together at sample 0 and merge into one tick: a falling sine for body, a
    /// short FM tone, and a few milliseconds of noise for the edge.
    /// </summary>
    public static float[] Click(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.12, sr);
        Tone.Glide(b, 0, Wavetable.Sine, 1500f, 850f, 0.03f, new Envelope(0.001f, 0.03f, 0f, 0.03f), 0.8f);
        Tone.Fm(b, 0, 1100f, 1f, 1.2f, 0.01f, 0.02f, new Envelope(0.001f, 0.02f, 0f, 0.02f), 0.3f);
        Tone.Noise(b, 0, 4000f, 4000f, 1f, 0.004f, new Envelope(0.0005f, 0.004f, 0f, 0.003f), 0.25f, 3);
        return SampleOps.FinishEffect(b.Data, sr, 0.7f);
    }

    public static float[] Back(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.25, sr);
        var env = new Envelope(0.002f, 0.05f, 0.3f, 0.05f);
        Tone.Note(b, 0, Wavetable.Warm, Pitch.Hz(79), 0.05f, env, 0.6f);
        // The second note is 7 semitones lower (79 to 72), so the pair falls. It starts at 75 ms
        // while the first, held for 50 ms, is still in its 50 ms release, which joins the two
        // without a gap.
        Tone.Note(b, b.SampleAt(0.075), Wavetable.Warm, Pitch.Hz(72), 0.07f, env, 0.6f);
        return SampleOps.FinishEffect(b.Data, sr, 0.7f);
    }

    public static float[] Select(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.3, sr);
        var env = new Envelope(0.002f, 0.08f, 0.2f, 0.08f);
        Tone.Fm(b, 0, Pitch.Hz(76), 2f, 0.8f, 0.05f, 0.05f, env, 0.5f);
        // From 76 to 83 is 7 semitones up, the mirror of Back's falling pair.
        Tone.Fm(b, b.SampleAt(0.07), Pitch.Hz(83), 2f, 0.8f, 0.05f, 0.08f, env, 0.5f);
        return SampleOps.FinishEffect(b.Data, sr, 0.75f);
    }

    /// <summary>Two knuckle taps on wood.</summary>
    public static float[] Knock(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.35, sr);
        foreach (var (at, level) in new[] { (0.0, 1f), (0.13, 0.8f) })
        {
            // Both layers of a tap share this start and are scaled by the same level, so the
            // second tap is quieter but keeps the balance of tone and noise.
            var start = b.SampleAt(at);
            Tone.Glide(b, start, Wavetable.Sine, 240f, 150f, 0.05f, new Envelope(0.001f, 0.06f, 0f, 0.04f), 0.9f * level);
            Tone.Noise(b, start, 950f, 700f, 4f, 0.02f, new Envelope(0.0005f, 0.02f, 0f, 0.02f), 1.6f * level, 11);
        }
        return SampleOps.FinishEffect(b.Data, sr, 0.8f);
    }

    /// <summary>A soft upward whoosh with a little chime on top.</summary>
    public static float[] DialogShow(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.9, sr);
        Tone.Noise(b, 0, 500f, 3200f, 1.2f, 0.2f, new Envelope(0.06f, 0.1f, 0.6f, 0.12f), 0.5f, 21);
        var chime = new Envelope(0.002f, 0.25f, 0.1f, 0.3f);
        Tone.Fm(b, b.SampleAt(0.08), Pitch.Hz(88), 3.5f, 1.2f, 0.08f, 0.15f, chime, 0.25f);
        Tone.Fm(b, b.SampleAt(0.12), Pitch.Hz(95), 3.5f, 1.0f, 0.08f, 0.15f, chime, 0.18f);
        // Works on the buffer in place, so it must follow every layer: one added later would stay
        // dry. The chimes are over by about 0.6 s, and the rest of the 0.9 s is room for the tail.
        Reverb.Apply(b.Data, sr, 0.25f, 0.7f);
        return SampleOps.FinishEffect(b.Data, sr, 0.7f);
    }
}
