namespace SandSort.Game.Audio.Music;

/// <summary>Scales and chords built on scale degrees.</summary>
public static class Harmony
{
    private static readonly int[] MajorSteps = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MinorSteps = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The MIDI note of scale degree <paramref name="degree"/> (any integer; 7 is the tonic an octave up).</summary>
    public static int Note(int tonic, bool minor, int degree)
    {
        var steps = minor ? MinorSteps : MajorSteps;
        var octave = (int)Math.Floor(degree / 7.0);
        return tonic + octave * 12 + steps[degree - octave * 7];
    }

    /// <summary>The chord on a degree as scale degrees: root, third, fifth (and seventh).</summary>
    public static int[] ChordDegrees(int root, bool seventh) => seventh ? [root, root + 2, root + 4, root + 6] : [root, root + 2, root + 4];

    /// <summary>Whether a degree belongs to the chord (in any octave).</summary>
    public static bool InChord(int degree, int[] chord) => chord.Any(c => Mod7(c) == Mod7(degree));

    public static int Mod7(int degree) => ((degree % 7) + 7) % 7;
}
