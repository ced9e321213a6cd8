/*
 * Holds the fixed table of styles from which the music is composed and rendered. Composer turns a
 * style into notes, and LoopRenderer looks up each note's part in the style's dictionary to find
 * its instrument and level. A part without an entry is skipped silently, which is how the counter
 * line, written for every style, sounds only in Plot2 and Plot4.
 */
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// The game's six loops: two calm, cheerful tracks for the boards and four story moods (gentle,
/// romantic, tense but light, triumphant). Each is a whole number of bars lasting 35–46 seconds.
/// </summary>
public static class MusicPieces
{
    /// <summary>
    /// Envelopes give attack, decay, sustain level and release, with times in seconds. These fields
    /// and the two drums must stay above All: static initialisers run in textual order, so All
    /// would otherwise pick up unset values. The 1.4 s release carries each chord over into the
    /// next bar.
    /// </summary>
    private static readonly Envelope SoftPad = new(0.8f, 0.6f, 0.8f, 1.4f);
    /// <summary>
    /// The 1.2 s attack needs slow pieces: a bar lasts about 3.3 s at 72 bpm, but only 2.1 s at
    /// 112.
    /// </summary>
    private static readonly Envelope Strings = new(1.2f, 0.8f, 0.85f, 1.6f);
    private static readonly Envelope Brass = new(0.15f, 0.4f, 0.7f, 0.6f);
    /// <summary>
    /// Too long for Plot3's pulse, which has its own envelope: at 112 bpm notes are 0.268 s apart
    /// and held for 0.188 s, so a release of 0.08 s just fits where 0.25 s would blur them.
    /// </summary>
    private static readonly Envelope RoundBass = new(0.01f, 0.3f, 0.6f, 0.25f);
    /// <summary>
    /// Used for melodies on PadInstrument, where the quick attack lets notes of half a beat speak.
    /// </summary>
    private static readonly Envelope Flute = new(0.06f, 0.2f, 0.75f, 0.25f);

    /// <summary>
    /// Shared by several pieces, which works because a PercussionInstrument holds nothing but its
    /// kick flag.
    /// </summary>
    private static readonly PercussionInstrument Kick = new(kick: true);
    private static readonly PercussionInstrument Shaker = new(kick: false);

    /// <summary>
    /// Length is bars × 4 × 60 / bpm, so 16 bars at 92 bpm last 41.7 s. Keep the bar count even, as
    /// melody phrases and counter notes span two bars. A progression may be cut short by the end:
    /// Plot1 plays its eight chords and then the first four, closing on the tonic chord. Names must
    /// be unique, since MusicSource stores rendered clips under them. It checks a stored clip's
    /// length but not its notes, so an edit that keeps tempo and bars also needs a new
    /// SoundKit.GeneratorVersion.
    /// </summary>
    public static IReadOnlyList<MusicStyle> All { get; } =
    [
        new("MusicMain1", 92, 60, false, [0, 4, 5, 3], 16, BassPattern.RootFifth, ArpeggioPattern.UpEighths, false, 0.45f, true,
            Parts(
                (MusicPart.Pad, new PadInstrument(Wavetable.SoftSaw, SoftPad, 1400f), 0.22f),
                (MusicPart.Bass, new BassInstrument(RoundBass), 0.45f),
                (MusicPart.Arpeggio, new PluckInstrument(1.2f, 0.5f, 7), 0.28f),
                (MusicPart.Melody, FmInstrument.ElectricPiano(), 0.34f),
                (MusicPart.Kick, Kick, 0.35f),
                (MusicPart.Shaker, Shaker, 0.05f)),
            0.28f, 101),
        new("MusicMain2", 84, 62, false, [1, 4, 0, 5], 16, BassPattern.Walking, ArpeggioPattern.Broken, true, 0.6f, true,
            Parts(
                (MusicPart.Pad, new PadInstrument(Wavetable.Warm, SoftPad, 2000f), 0.2f),
                (MusicPart.Bass, new BassInstrument(RoundBass), 0.42f),
                (MusicPart.Arpeggio, FmInstrument.Marimba(), 0.24f),
                (MusicPart.Melody, new PadInstrument(Wavetable.SoftSquare, Flute, 3200f, 0.004f), 0.3f),
                (MusicPart.Kick, Kick, 0.3f),
                (MusicPart.Shaker, Shaker, 0.06f)),
            0.3f, 202),
        new("Plot1", 72, 67, false, [0, 2, 3, 0, 5, 3, 4, 4], 12, BassPattern.Whole, ArpeggioPattern.UpDownSixteenths, false, 0.3f, false,
            Parts(
                (MusicPart.Pad, new PadInstrument(Wavetable.SoftSaw, Strings, 1100f, 0.003f), 0.2f),
                (MusicPart.Bass, new BassInstrument(RoundBass), 0.35f),
                (MusicPart.Arpeggio, new PluckInstrument(2.2f, 0.35f, 11), 0.2f),
                (MusicPart.Melody, FmInstrument.MusicBox(), 0.34f)),
            0.4f, 303),
        new("Plot2", 66, 62, false, [5, 3, 0, 4], 12, BassPattern.Whole, ArpeggioPattern.Broken, true, 0.35f, false,
            Parts(
                (MusicPart.Pad, new PadInstrument(Wavetable.SoftSaw, Strings, 1300f, 0.004f), 0.24f),
                (MusicPart.Bass, new BassInstrument(RoundBass), 0.35f),
                (MusicPart.Arpeggio, FmInstrument.ElectricPiano(), 0.2f),
                (MusicPart.Melody, new PadInstrument(Wavetable.SoftSaw, Flute, 2400f, 0.006f), 0.26f),
                (MusicPart.Counter, new PadInstrument(Wavetable.SoftSaw, Strings, 1800f, 0.005f), 0.1f)),
            0.45f, 404),
        new("Plot3", 112, 69, true, [0, 5, 2, 6], 20, BassPattern.Pulse, ArpeggioPattern.Ostinato, false, 0.7f, true,
            Parts(
                (MusicPart.Pad, new PadInstrument(Wavetable.Warm, SoftPad, 900f), 0.14f),
                (MusicPart.Bass, new BassInstrument(new Envelope(0.005f, 0.15f, 0.4f, 0.08f)), 0.4f),
                (MusicPart.Arpeggio, new PluckInstrument(0.35f, 0.6f, 13), 0.3f),
                (MusicPart.Melody, FmInstrument.Marimba(), 0.36f),
                (MusicPart.Kick, Kick, 0.28f),
                (MusicPart.Shaker, Shaker, 0.05f)),
            0.22f, 505),
        new("Plot4", 104, 65, false, [0, 3, 4, 0, 5, 3, 4, 0], 16, BassPattern.RootFifth, ArpeggioPattern.UpEighths, false, 0.55f, true,
            Parts(
                (MusicPart.Pad, new PadInstrument(Wavetable.SoftSaw, Brass, 2600f), 0.22f),
                (MusicPart.Bass, new BassInstrument(RoundBass), 0.45f),
                (MusicPart.Arpeggio, new PluckInstrument(0.9f, 0.6f, 17), 0.2f),
                (MusicPart.Melody, FmInstrument.Bell(), 0.36f),
                (MusicPart.Counter, new PadInstrument(Wavetable.SoftSaw, Brass, 3000f), 0.12f),
                (MusicPart.Kick, Kick, 0.4f),
                (MusicPart.Shaker, Shaker, 0.06f)),
            0.3f, 606),
    ];

    /// <summary>
    /// Listing a part twice makes ToDictionary throw, and as this runs while All is initialised,
    /// the whole class then fails to load.
    /// </summary>
    private static IReadOnlyDictionary<MusicPart, (IInstrument, float)> Parts(params (MusicPart Part, IInstrument Instrument, float Level)[] parts) =>
        parts.ToDictionary(p => p.Part, p => (p.Instrument, p.Level));
}
