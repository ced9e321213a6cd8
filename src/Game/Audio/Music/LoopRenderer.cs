using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Renders a composed piece as a seamless loop: every note of every part is added into one looping
/// buffer, notes that ring past the end wrapping into the start; then reverb as if the loop had already
/// been playing, so the seam carries the same tail as every other bar. It runs on the calling thread
/// and holds one buffer of the loop's length.
/// </summary>
public static class LoopRenderer
{
    /// <summary>Samples in the loop.</summary>
    public static int LengthOf(MusicStyle style, int sampleRate) => (int)Math.Round(style.Beats * SamplesPerBeat(style, sampleRate));

    public static float[] Render(MusicStyle style, int sampleRate)
    {
        var samplesPerBeat = SamplesPerBeat(style, sampleRate);
        var mix = new SampleBuffer(LengthOf(style, sampleRate), sampleRate, loop: true);
        foreach (var e in Composer.Compose(style))
        {
            if (!style.Parts.TryGetValue(e.Part, out var part)) continue;
            part.Instrument.Play(mix, (int)Math.Round(e.Beat * samplesPerBeat), Pitch.Hz(e.Midi), (float)(e.Length * 60.0 / style.Bpm), e.Velocity * part.Level);
        }
        Reverb.ApplyLoop(mix.Data, sampleRate, style.ReverbMix);
        SampleOps.RemoveDc(mix.Data);
        SampleOps.Normalise(mix.Data);
        return mix.Data;
    }

    private static double SamplesPerBeat(MusicStyle style, int sampleRate) => sampleRate * 60.0 / style.Bpm;
}
