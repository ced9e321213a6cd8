using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>Plays one note into a buffer: its start sample, pitch, held time in seconds and loudness.</summary>
public interface IInstrument
{
    void Play(SampleBuffer target, int start, float hz, float gate, float velocity);

    /// <summary>Notes struck together and held alike; an instrument may share work between them.</summary>
    void PlayChord(SampleBuffer target, int start, ReadOnlySpan<float> hz, float gate, float velocity)
    {
        foreach (var note in hz) Play(target, start, note, gate, velocity);
    }
}
