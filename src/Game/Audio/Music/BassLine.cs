/*
 * Adds one bar of bass notes, chosen by the style's pattern and free of randomness. Only the
 * walking pattern looks at the next chord, to lead into it. Composer takes that chord from the
 * repeating progression even after the last bar.
 */
namespace SandSort.Game.Audio.Music;

/// <summary>The bass notes of one bar, by <see cref="BassPattern"/>, two octaves under the chords.</summary>
public static class BassLine
{
    public static void Add(List<NoteEvent> events, MusicStyle style, double at, int[] chord, int[] nextChord)
    {
        // Folds into tonic − 26 to tonic − 15, so a chord's fifth may lie below its root: in
        // major, root degree 4 lands at −17 and its fifth, degree 8, at −22.
        int Low(int degree) => Composer.Voice(style, degree, -26);
        var root = Low(chord[0]);
        switch (style.Bass)
        {
            case BassPattern.Whole:
                events.Add(new NoteEvent(MusicPart.Bass, at, 3.8, root, 0.9f));
                break;
            case BassPattern.RootFifth:
                events.Add(new NoteEvent(MusicPart.Bass, at, 1.8, root, 0.9f));
                events.Add(new NoteEvent(MusicPart.Bass, at + 2, 1.8, Low(chord[2]), 0.75f));
                break;
            case BassPattern.Walking:
                // One scale degree under the next root. For a tonic chord this is −1, which
                // Harmony.Note accepts; in major it folds to −25, a semitone below the tonic at
                // −24.
                var approach = Low(nextChord[0] - 1);
                int[] walk = [root, Low(chord[1]), Low(chord[2]), approach];
                for (var i = 0; i < walk.Length; i++) events.Add(new NoteEvent(MusicPart.Bass, at + i, 0.9, walk[i], i == 0 ? 0.9f : 0.7f));
                break;
            case BassPattern.Pulse:
                for (var i = 0; i < 8; i++) events.Add(new NoteEvent(MusicPart.Bass, at + i * 0.5, 0.35, root, i % 2 == 0 ? 0.85f : 0.6f));
                break;
        }
    }
}
