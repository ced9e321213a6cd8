using System.Runtime.CompilerServices;
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Slow chords: three slightly detuned oscillators through a low-pass that opens with the envelope.
/// With vibrato it becomes a string section; with a brighter filter and faster attack, soft brass.
/// </summary>
public sealed class PadInstrument(Wavetable wave, Envelope envelope, float cutoffHz, float vibratoDepth = 0f) : IInstrument
{
    private const float VibratoHz = 5.2f;
    private const float VibratoFadeIn = 0.6f;
    private static readonly float[] Detune = [1f, 1.0045f, 0.9958f];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity)
    {
        var sr = target.SampleRate;
        var n = (int)(envelope.Length(gate) * sr);
        var filter = new OnePoleFilter(cutoffHz, sr);
        var second = new OnePoleFilter(cutoffHz, sr);
        Span<double> phases = stackalloc double[Detune.Length];
        Span<float> pitches = stackalloc float[Detune.Length];
        for (var k = 0; k < Detune.Length; k++)
        {
            pitches[k] = hz * Detune[k];
            phases[k] = k * 0.31;
        }
        var amplitude = velocity / Detune.Length;
        var vibrato = new SineOscillator(VibratoHz, sr);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var bend = vibratoDepth == 0f ? 1f : 1f + vibratoDepth * vibrato.Next() * Math.Min(1f, t / VibratoFadeIn);
            var sum = 0f;
            for (var k = 0; k < Detune.Length; k++)
            {
                var phase = phases[k] + pitches[k] * bend / sr;
                if (phase >= 1.0) phase -= 1.0;
                phases[k] = phase;
                sum += wave.AtWrapped(phase);
            }
            var level = envelope.Level(t, gate);
            if ((i & 63) == 0)
            {
                var cutoff = cutoffHz * (0.5f + 0.5f * level);
                filter.SetCutoff(cutoff, sr);
                second.SetCutoff(cutoff, sr);
            }
            target.Add(start + i, second.LowPass(filter.LowPass(sum)) * level * amplitude);
        }
    }

}
