namespace SandSort.Game.Audio.Music;

/// <summary>
/// Writes the notes of a loop from its <see cref="MusicStyle"/>: voiced chords, a bass line and an
/// accompaniment figure for every bar, light drums, and a seeded melody in two-bar phrases arranged
/// A A' B A (…) with an ending that settles on the tonic just before the loop returns.
/// </summary>
public static class Composer
{
    public static List<NoteEvent> Compose(MusicStyle style)
    {
        var events = new List<NoteEvent>();
        var rnd = new Random(style.Seed);
        for (var bar = 0; bar < style.Bars; bar++)
        {
            var chord = Chord(style, bar);
            var at = bar * (double)MusicStyle.BeatsPerBar;
            AddPad(events, style, at, chord);
            BassLine.Add(events, style, at, chord, Chord(style, bar + 1));
            Accompaniment.Add(events, style, at, chord, rnd);
            if (style.Drums) AddDrums(events, style, at, rnd);
            if (bar % 2 == 0) AddCounter(events, style, at, chord);
        }
        MelodyWriter.Add(events, style, rnd);
        return events;
    }

    public static int[] Chord(MusicStyle style, int bar) =>
        Harmony.ChordDegrees(style.Progression[bar % style.Progression.Length], style.Sevenths);

    /// <summary>The MIDI note of a degree folded into the octave starting <paramref name="low"/> semitones from the tonic.</summary>
    public static int Voice(MusicStyle style, int degree, int low)
    {
        var midi = Harmony.Note(style.Tonic, style.Minor, degree);
        while (midi < style.Tonic + low) midi += 12;
        while (midi >= style.Tonic + low + 12) midi -= 12;
        return midi;
    }

    private static void AddPad(List<NoteEvent> events, MusicStyle style, double at, int[] chord)
    {
        foreach (var degree in chord)
            events.Add(new NoteEvent(MusicPart.Pad, at, MusicStyle.BeatsPerBar - 0.1, Voice(style, degree, -5), 0.7f));
    }

    private static void AddCounter(List<NoteEvent> events, MusicStyle style, double at, int[] chord)
    {
        var midi = Voice(style, chord[1], 7);
        events.Add(new NoteEvent(MusicPart.Counter, at, 2 * MusicStyle.BeatsPerBar - 0.5, midi, 0.6f));
    }

    private static void AddDrums(List<NoteEvent> events, MusicStyle style, double at, Random rnd)
    {
        var kicks = style.Bass == BassPattern.Pulse ? new[] { 0.0, 1, 2, 3 } : [0.0, 2];
        foreach (var k in kicks) events.Add(new NoteEvent(MusicPart.Kick, at + k, 0.2, 36, k == 0 ? 0.9f : 0.7f));
        for (var e = 0; e < 8; e++)
        {
            var velocity = (e % 2 == 1 ? 0.8f : 0.45f) * (0.85f + 0.3f * (float)rnd.NextDouble());
            events.Add(new NoteEvent(MusicPart.Shaker, at + e * 0.5, 0.1, 0, velocity));
        }
    }
}
