using System.Runtime.CompilerServices;
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Slow chords: three slightly detuned oscillators through a low-pass that opens with the envelope.
/// With vibrato it becomes a string section; with a brighter filter and faster attack, soft brass.
/// </summary>
public sealed class PadInstrument(Wavetable wave, Envelope envelope, float cutoffHz, float vibratoDepth = 0f) : IInstrument
{
    private static readonly float[] Detune = [1f, 1.0045f, 0.9958f];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity)
    {
        var sr = target.SampleRate;
        var n = (int)(envelope.Length(gate) * sr);
        var filter = new OnePoleFilter(cutoffHz, sr);
        var second = new OnePoleFilter(cutoffHz, sr);
        var phases = new double[Detune.Length];
        var amplitude = velocity / Detune.Length;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var vibrato = 1f + vibratoDepth * MathF.Sin(2f * MathF.PI * 5.2f * t) * Math.Min(1f, t / 0.6f);
            var sum = 0f;
            for (var k = 0; k < Detune.Length; k++)
            {
                phases[k] += hz * Detune[k] * vibrato / sr;
                sum += wave.At(phases[k] + k * 0.31);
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
