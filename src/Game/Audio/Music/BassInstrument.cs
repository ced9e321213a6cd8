using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>A round, soft bass: a warm wavetable with a sine an octave below for body.</summary>
public sealed class BassInstrument(Envelope envelope) : IInstrument
{
    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity)
    {
        Tone.Note(target, start, Wavetable.Warm, hz, gate, envelope, velocity * 0.7f);
        Tone.Note(target, start, Wavetable.Sine, hz * 0.5f, gate, envelope, velocity * 0.5f);
    }
}
