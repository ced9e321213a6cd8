/*
 * Adds one bar of broken-chord notes to the event list, which Composer calls for bar by bar. Each
 * figure is a list of indexes into six chord tones, and its steps fill four beats (8 × 0.5 or 16 ×
 * 0.25). The Random is shared with the drums and the melody, so a change in the number of draws
 * here also changes what they play.
 */
namespace SandSort.Game.Audio.Music;

/// <summary>The broken-chord figure of one bar, by <see cref="ArpeggioPattern"/>, above the chords.</summary>
public static class Accompaniment
{
    public static void Add(List<NoteEvent> events, MusicStyle style, double at, int[] chord, Random rnd)
    {
        var (steps, step, length) = style.Arpeggio switch
        {
            ArpeggioPattern.UpEighths => (new[] { 0, 1, 2, 3, 4, 3, 2, 1 }, 0.5, 0.9),
            ArpeggioPattern.UpDownSixteenths => (new[] { 0, 1, 2, 3, 4, 5, 4, 3, 2, 1, 2, 3, 4, 3, 2, 1 }, 0.25, 0.6),
            ArpeggioPattern.Broken => (new[] { 0, 2, 1, 2, 0, 2, 1, 2 }, 0.5, 1.2),
            ArpeggioPattern.Ostinato => (new[] { 0, 0, 2, 0, 1, 0, 2, 1 }, 0.5, 0.3),
            _ => (Array.Empty<int>(), 0.5, 0.5),
        };
        // Ordered by pitch and not from the root: with tonic 60 in major, chord 4, 6, 8 gives 62,
        // 67, 71, 74, 79, 83, so index 0 is the fifth.
        var tones = Tones(style, chord);
        for (var i = 0; i < steps.Length; i++)
        {
            // At most a hundredth of a beat either way. The Math.Max below matters for the first
            // note, which would otherwise fall before its bar, and in bar 0 before the loop.
            var jitter = (rnd.NextDouble() - 0.5) * 0.02;
            var accent = i % 4 == 0 ? 0.9f : 0.65f;
            var velocity = accent * (0.9f + 0.2f * (float)rnd.NextDouble());
            events.Add(new NoteEvent(MusicPart.Arpeggio, Math.Max(at, at + i * step + jitter), length, tones[steps[i] % tones.Length], velocity));
        }
    }

    /// <summary>Chord tones rising over about an octave and a half, from just above the tonic.</summary>
    private static int[] Tones(MusicStyle style, int[] chord)
    {
        var basic = chord.Take(3).Select(d => Composer.Voice(style, d, 0)).Order().ToList();
        return basic.Concat(basic.Select(m => m + 12)).ToArray();
    }
}
