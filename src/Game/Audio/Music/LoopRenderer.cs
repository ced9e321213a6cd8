using System.Runtime.InteropServices;
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Renders a composed piece as a seamless loop: every note of every part is added into one looping
/// buffer (the notes of a chord together), notes that ring past the end wrapping into the start; then reverb as if the loop had already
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
        var events = Composer.Compose(style);
        var pitches = new List<float>();
        for (var first = 0; first < events.Count;)
        {
            var e = events[first];
            var next = first + 1;
            while (next < events.Count && StruckTogether(e, events[next])) next++;
            if (style.Parts.TryGetValue(e.Part, out var part))
            {
                pitches.Clear();
                for (var i = first; i < next; i++) pitches.Add(Pitch.Hz(events[i].Midi));
                part.Instrument.PlayChord(mix, (int)Math.Round(e.Beat * samplesPerBeat), CollectionsMarshal.AsSpan(pitches), (float)(e.Length * 60.0 / style.Bpm), e.Velocity * part.Level);
            }
            first = next;
        }
        Reverb.ApplyLoop(mix.Data, sampleRate, style.ReverbMix);
        SampleOps.RemoveDc(mix.Data);
        SampleOps.Normalise(mix.Data);
        return mix.Data;
    }

    /// <summary>Neighbouring notes of one part that start, last and sound alike: a chord.</summary>
    private static bool StruckTogether(NoteEvent a, NoteEvent b) =>
        a.Part == b.Part && a.Beat == b.Beat && a.Length == b.Length && a.Velocity == b.Velocity;

    private static double SamplesPerBeat(MusicStyle style, int sampleRate) => sampleRate * 60.0 / style.Bpm;
}
