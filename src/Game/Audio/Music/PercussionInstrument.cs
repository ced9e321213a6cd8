using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>Gentle drums: a soft kick (a falling sine) and a shaker (a short burst of high noise). Pitch is ignored.</summary>
public sealed class PercussionInstrument(bool kick) : IInstrument
{
    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity)
    {
        if (kick)
            Tone.Glide(target, start, Wavetable.Sine, 130f, 48f, 0.09f, new Envelope(0.002f, 0.16f, 0f, 0.08f), velocity);
        else
            Tone.Noise(target, start, 7500f, 6500f, 1.2f, 0.025f, new Envelope(0.004f, 0.025f, 0f, 0.03f), velocity, (uint)start);
    }
}
