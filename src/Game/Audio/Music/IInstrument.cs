using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>Plays one note into a buffer: its start sample, pitch, held time in seconds and loudness.</summary>
public interface IInstrument
{
    void Play(SampleBuffer target, int start, float hz, float gate, float velocity);
}
