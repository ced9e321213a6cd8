using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Renders a composed piece as a seamless loop: each part into its own looping buffer (in parallel),
/// notes that ring past the end wrapping into the start; then reverb as if the loop had already been
/// playing, so the seam carries the same tail as every other bar.
/// </summary>
public static class LoopRenderer
{
    public static float[] Render(MusicStyle style, int sampleRate)
    {
        var events = Composer.Compose(style);
        var samplesPerBeat = sampleRate * 60.0 / style.Bpm;
        var length = (int)Math.Round(style.Beats * samplesPerBeat);
        var parts = events.GroupBy(e => e.Part).Where(g => style.Parts.ContainsKey(g.Key)).ToList();
        var rendered = new float[parts.Count][];
        Parallel.For(0, parts.Count, i =>
        {
            var (instrument, level) = style.Parts[parts[i].Key];
            var buffer = new SampleBuffer(length, sampleRate, loop: true);
            foreach (var e in parts[i])
                instrument.Play(buffer, (int)Math.Round(e.Beat * samplesPerBeat), Pitch.Hz(e.Midi), (float)(e.Length * 60.0 / style.Bpm), e.Velocity * level);
            rendered[i] = buffer.Data;
        });
        var mix = new float[length];
        foreach (var part in rendered)
            for (var i = 0; i < length; i++) mix[i] += part[i];
        Reverb.ApplyLoop(mix, sampleRate, style.ReverbMix);
        SampleOps.RemoveDc(mix);
        SampleOps.Normalise(mix);
        return mix;
    }
}
