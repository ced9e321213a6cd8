using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Effects;

/// <summary>Cheerful rewards: the level-won jingle, a pick-up chime and the sparkle of diamonds obtained.</summary>
public static class RewardSounds
{
    private static readonly Envelope Bell = new(0.002f, 0.35f, 0.15f, 0.35f);

    /// <summary>A rising C major figure on marimba and bells ending on a shimmering chord.</summary>
    public static float[] Win(int sr)
    {
        var b = SampleBuffer.ForSeconds(2.6, sr);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
        {
            var start = b.SampleAt(i * 0.11);
            Tone.Fm(b, start, Pitch.Hz(run[i]), 4f, 1.5f, 0.03f, 0.08f, new Envelope(0.002f, 0.2f, 0.1f, 0.15f), 0.45f);
            Tone.Fm(b, start, Pitch.Hz(run[i] + 12), 3.5f, 0.8f, 0.1f, 0.06f, Bell, 0.12f);
        }
        var chordStart = b.SampleAt(0.48);
        foreach (var midi in new[] { 72, 76, 79, 84, 88 })
            Tone.Fm(b, chordStart, Pitch.Hz(midi), 1f, 1.2f, 0.4f, 0.6f, new Envelope(0.005f, 0.5f, 0.4f, 0.9f), 0.16f);
        Tone.Note(b, chordStart, Wavetable.Warm, Pitch.Hz(48), 0.6f, new Envelope(0.01f, 0.4f, 0.5f, 0.7f), 0.35f);
        Sparkle(b, 0.5, 1.2, 9);
        Reverb.Apply(b.Data, sr, 0.3f);
        return SampleOps.FinishEffect(b.Data, sr);
    }

    /// <summary>A bright two-note pick-up.</summary>
    public static float[] Get(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.9, sr);
        Tone.Fm(b, 0, Pitch.Hz(83), 3.5f, 1.0f, 0.06f, 0.06f, Bell, 0.4f);
        Tone.Fm(b, b.SampleAt(0.08), Pitch.Hz(88), 3.5f, 1.0f, 0.06f, 0.12f, Bell, 0.45f);
        Reverb.Apply(b.Data, sr, 0.2f, 0.7f);
        return SampleOps.FinishEffect(b.Data, sr, 0.8f);
    }

    /// <summary>A quick ascending arpeggio of bells over a glittering high shimmer.</summary>
    public static float[] DiamondsObtain(int sr)
    {
        var b = SampleBuffer.ForSeconds(1.8, sr);
        int[] notes = [84, 88, 91, 96, 100];
        for (var i = 0; i < notes.Length; i++)
            Tone.Fm(b, b.SampleAt(i * 0.065), Pitch.Hz(notes[i]), 3.5f, 1.3f, 0.07f, 0.08f, Bell, 0.3f);
        Sparkle(b, 0.05, 1.0, 17);
        Reverb.Apply(b.Data, sr, 0.3f);
        return SampleOps.FinishEffect(b.Data, sr);
    }

    /// <summary>Scattered tiny high pings between <paramref name="from"/> and <paramref name="to"/> seconds.</summary>
    private static void Sparkle(SampleBuffer b, double from, double to, uint seed)
    {
        var rnd = new NoiseGenerator(seed);
        var ping = new Envelope(0.001f, 0.08f, 0f, 0.06f);
        for (var t = from; t < to; t += rnd.Range(0.02f, 0.07f))
        {
            var fade = (float)(1 - (t - from) / (to - from));
            Tone.Fm(b, b.SampleAt(t), Pitch.Hz(96 + (int)rnd.Range(0, 12)), 2.8f, 0.6f, 0.05f, 0.02f, ping, 0.06f * fade);
        }
    }
}
