/*
 * Holds the settings of one FM timbre and plays each note as a single Tone.Fm call. The factories
 * supply tuned presets, and Play changes no state, so one instance can serve many notes.
 */
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>Two-operator FM voices: bells, marimba, electric piano, music box (see <see cref="Tone.Fm"/>).</summary>
public sealed class FmInstrument(float ratio, float index, float indexDecay, Envelope envelope) : IInstrument
{
    public static FmInstrument Bell() => new(3.5f, 1.4f, 0.25f, new Envelope(0.002f, 0.9f, 0.15f, 0.8f));

    public static FmInstrument MusicBox() => new(5f, 1.0f, 0.12f, new Envelope(0.001f, 0.7f, 0.05f, 0.6f));

    public static FmInstrument Marimba() => new(4f, 1.8f, 0.04f, new Envelope(0.001f, 0.35f, 0f, 0.25f));

    public static FmInstrument ElectricPiano() => new(1f, 1.6f, 0.5f, new Envelope(0.003f, 1.2f, 0.3f, 0.5f));

    /// <summary>
    /// Louder notes get a higher index and sound brighter. Velocity already includes the part's
    /// level: Bell at 0.9 × 0.36 = 0.324 uses 1.4 × 0.73, about 1.02.
    /// </summary>
    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity) =>
        Tone.Fm(target, start, hz, ratio, index * (0.6f + 0.4f * velocity), indexDecay, gate, envelope, velocity);
}
