namespace SandSort.Game.Audio.Music;

/// <summary>
/// Everything that defines one piece of loop music: tempo, key, chord progression (scale degrees, one
/// chord per bar, repeated), length in bars, accompaniment figures, the instrument and level of every
/// part, the amount of reverb, and the seed of its melody.
/// </summary>
public sealed record MusicStyle(
    string Name,
    int Bpm,
    int Tonic,
    bool Minor,
    int[] Progression,
    int Bars,
    BassPattern Bass,
    ArpeggioPattern Arpeggio,
    bool Sevenths,
    float MelodyDensity,
    bool Drums,
    IReadOnlyDictionary<MusicPart, (IInstrument Instrument, float Level)> Parts,
    float ReverbMix,
    int Seed)
{
    public const int BeatsPerBar = 4;

    public double Beats => Bars * BeatsPerBar;

    public double Seconds => Beats * 60.0 / Bpm;
}
