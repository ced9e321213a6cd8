namespace SandSort.Game.Audio.Music;

/// <summary>
/// A seeded melody in two-bar phrases. A phrase is a rhythm and a walk over scale degrees; notes on the
/// strong beats settle on chord tones. Phrases repeat in an A A' B A shape so the tune is memorable,
/// and the last phrase ends on the tonic.
/// </summary>
public static class MelodyWriter
{
    private static readonly (double At, double Length)[][] Rhythms =
    [
        [(0, 2), (2, 1), (3, 1), (4, 3), (7, 1)],
        [(0, 1.5), (1.5, 0.5), (2, 1), (3, 1), (4, 2), (6, 1), (7, 1)],
        [(0, 1), (1, 0.5), (1.5, 0.5), (2, 1.5), (4, 1), (5, 1), (6, 2)],
        [(0, 0.5), (0.5, 0.5), (1, 1), (2, 0.5), (2.5, 0.5), (3, 1), (4, 1.5), (5.5, 0.5), (6, 2)],
    ];

    private static readonly int[] Shape = [0, 0, 1, 0, 0, 2, 1, 3];

    public static void Add(List<NoteEvent> events, MusicStyle style, Random rnd)
    {
        var phrases = style.Bars / 2;
        var seeds = Enumerable.Range(0, 4).Select(_ => rnd.Next()).ToArray();
        for (var p = 0; p < phrases; p++)
        {
            var kind = p == phrases - 1 ? 3 : Shape[p % Shape.Length];
            var variation = p % Shape.Length >= 4;
            AddPhrase(events, style, p * 2, new Random(seeds[kind]), ending: p == phrases - 1, variation);
        }
    }

    private static void AddPhrase(List<NoteEvent> events, MusicStyle style, int bar, Random rnd, bool ending, bool variation)
    {
        var rhythm = Rhythms[Math.Clamp((int)(style.MelodyDensity * Rhythms.Length + rnd.NextDouble() * 0.99 - 0.5), 0, Rhythms.Length - 1)];
        var degree = 7 + rnd.Next(-2, 3);
        for (var i = 0; i < rhythm.Length; i++)
        {
            var (at, length) = rhythm[i];
            var chord = Composer.Chord(style, bar + (int)(at / MusicStyle.BeatsPerBar));
            degree += rnd.Next(-2, 3) + (variation && i == rhythm.Length - 2 ? 1 : 0);
            degree = Math.Clamp(degree, 3, 12);
            if (at % 2 == 0) degree = NearestChordTone(degree, chord);
            if (ending && i == rhythm.Length - 1) degree = 7;
            var velocity = (at % 2 == 0 ? 0.9f : 0.75f) * (0.9f + 0.2f * (float)rnd.NextDouble());
            var midi = Harmony.Note(style.Tonic, style.Minor, degree);
            events.Add(new NoteEvent(MusicPart.Melody, bar * MusicStyle.BeatsPerBar + at, length * 0.92, midi, velocity));
        }
    }

    private static int NearestChordTone(int degree, int[] chord)
    {
        for (var d = 0; d < 4; d++)
        {
            if (Harmony.InChord(degree - d, chord)) return degree - d;
            if (Harmony.InChord(degree + d, chord)) return degree + d;
        }
        return degree;
    }
}
