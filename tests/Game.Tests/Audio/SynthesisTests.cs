/*
 * Checks the building blocks of the synthesiser with small values that can be worked out by hand:
 * envelope levels, scale degrees as MIDI notes and the wrapping sample buffer. The composer is
 * then run on each music style and its notes are held to the loop length and the key.
 */
using SandSort.Game.Audio.Music;
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Tests.Audio;

public class SynthesisTests
{
    /// <summary>
    /// Attack 0.1 s, decay 0.2 s, sustain level 0.5, release 0.4 s. At 0.2 s the decay is half
    /// done, giving 0.75. With the gate closed at 1 s, 1.2 s is halfway through the release and
    /// gives 0.125, below the 0.25 of a straight line.
    /// </summary>
    private static readonly Envelope Adsr = new(0.1f, 0.2f, 0.5f, 0.4f);

    [Theory]
    [InlineData(-0.1f, 1f, 0f)]
    [InlineData(0.05f, 1f, 0.5f)]
    [InlineData(0.1f, 1f, 1f)]
    [InlineData(0.2f, 1f, 0.75f)]
    [InlineData(0.8f, 1f, 0.5f)]
    [InlineData(1.2f, 1f, 0.125f)]
    [InlineData(1.4f, 1f, 0f)]
    [InlineData(0.05f, 0.05f, 0.5f)]
    public void EnvelopeFollowsItsStages(float t, float gate, float expected) => Assert.Equal(expected, Adsr.Level(t, gate), 3);

    [Fact]
    public void ReleaseOfAShortNoteStartsWhereTheAttackStopped()
    {
        // The gate closes at 0.05 s, halfway up the attack, so the release must start near 0.5 and
        // not jump to the sustain level.
        var justBefore = Adsr.Level(0.0499f, 0.05f);
        var justAfter = Adsr.Level(0.0501f, 0.05f);
        Assert.Equal(justBefore, justAfter, 2);
    }

    /// <summary>
    /// Seven degrees make an octave: degree 7 above 60 is 72, and degree -1 is the note just below
    /// the tonic, 59.
    /// </summary>
    [Theory]
    [InlineData(60, false, 0, 60)]
    [InlineData(60, false, 2, 64)]
    [InlineData(60, false, 7, 72)]
    [InlineData(60, false, -1, 59)]
    [InlineData(69, true, 2, 72)]
    [InlineData(69, true, 6, 79)]
    public void ScaleDegreesGiveTheRightNotes(int tonic, bool minor, int degree, int midi) => Assert.Equal(midi, Harmony.Note(tonic, minor, degree));

    [Fact]
    public void LoopingBufferWrapsNotesPastItsEnd()
    {
        // With 100 samples, index 105 wraps to 5 and -1 to 99; the buffer that does not loop drops
        // index 105.
        var loop = new SampleBuffer(100, 1000, loop: true);
        loop.Add(105, 1f);
        loop.Add(-1, 2f);
        Assert.Equal(1f, loop.Data[5]);
        Assert.Equal(2f, loop.Data[99]);
        var shot = new SampleBuffer(100, 1000, loop: false);
        shot.Add(105, 1f);
        Assert.All(shot.Data, x => Assert.Equal(0f, x));
    }

    public static TheoryData<string> Styles => new(MusicPieces.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Styles))]
    public void ComposedNotesStartInsideTheLoopAndMelodyStaysInKey(string name)
    {
        var style = MusicPieces.All.Single(s => s.Name == name);
        var notes = Composer.Compose(style);
        Assert.All(notes, n => Assert.InRange(n.Beat, 0, style.Beats));
        // Reduced to pitch classes, so a melody note counts as in key whatever its octave.
        var scale = Enumerable.Range(-14, 40).Select(d => Harmony.Note(style.Tonic, style.Minor, d) % 12).ToHashSet();
        Assert.All(notes.Where(n => n.Part == MusicPart.Melody), n => Assert.Contains(n.Midi % 12, scale));
        Assert.Contains(notes, n => n.Part == MusicPart.Melody);
        // The latest melody note must be the tonic an octave up, which is degree 7.
        Assert.Equal(Harmony.Note(style.Tonic, style.Minor, 7), notes.Where(n => n.Part == MusicPart.Melody).MaxBy(n => n.Beat).Midi);
    }
}
