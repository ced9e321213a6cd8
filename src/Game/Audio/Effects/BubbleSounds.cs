/*
 * Synthesises two short effects, each by mixing two layers from sample 0 into a new buffer and
 * passing the result to SampleOps.FinishEffect.
 */
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Effects;

/// <summary>The lift and put-down of a run of sand: a rising "bloop" and a falling "thup".</summary>
public static class BubbleSounds
{
    public static float[] Pop(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.2, sr);
        Tone.Glide(b, 0, Wavetable.Sine, 320f, 980f, 0.07f, new Envelope(0.002f, 0.06f, 0.2f, 0.05f), 0.8f);
        // Exactly an octave above the main glide at both ends, and much quieter, so it colours the
        // tone.
        Tone.Glide(b, 0, Wavetable.Sine, 640f, 1960f, 0.05f, new Envelope(0.002f, 0.04f, 0f, 0.03f), 0.15f);
        return SampleOps.FinishEffect(b.Data, sr, 0.75f);
    }

    public static float[] Push(int sr)
    {
        var b = SampleBuffer.ForSeconds(0.22, sr);
        Tone.Glide(b, 0, Wavetable.Sine, 720f, 240f, 0.08f, new Envelope(0.002f, 0.07f, 0.2f, 0.06f), 0.8f);
        // The noise falls from 1800 to 600, the same 3:1 ratio as the tone's 720 to 240.
        Tone.Noise(b, 0, 1800f, 600f, 1.5f, 0.05f, new Envelope(0.002f, 0.04f, 0f, 0.03f), 0.3f, 5);
        return SampleOps.FinishEffect(b.Data, sr, 0.75f);
    }
}
