using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Renders a composed piece as a seamless loop: each part into its own looping buffer (in parallel),
/// notes that ring past the end wrapping into the start (as many parts at once as asked); then reverb as if the loop had already been
/// playing, so the seam carries the same tail as every other bar.
/// </summary>
public static class LoopRenderer
{
    /// <summary>Samples in the loop.</summary>
    public static int LengthOf(MusicStyle style, int sampleRate) => (int)Math.Round(style.Beats * SamplesPerBeat(style, sampleRate));

    /// <param name="maxParallelParts">How many parts render at the same time (-1: as many as there are cores).</param>
    public static float[] Render(MusicStyle style, int sampleRate, int maxParallelParts = -1)
    {
        var events = Composer.Compose(style);
        var samplesPerBeat = SamplesPerBeat(style, sampleRate);
        var length = LengthOf(style, sampleRate);
        var parts = events.GroupBy(e => e.Part).Where(g => style.Parts.ContainsKey(g.Key)).ToList();
        var rendered = new float[parts.Count][];
        Parallel.For(0, parts.Count, new ParallelOptions { MaxDegreeOfParallelism = maxParallelParts }, i =>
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

    private static double SamplesPerBeat(MusicStyle style, int sampleRate) => sampleRate * 60.0 / style.Bpm;
}
