using System.Runtime.CompilerServices;
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// Slow chords: three slightly detuned oscillators per note through a low-pass that opens with the envelope.
/// With vibrato it becomes a string section; with a brighter filter and faster attack, soft brass.
/// The notes of a chord share one envelope, vibrato and filter pair: the filter is linear and its cutoff
/// follows the envelope alone, so filtering their sum once sounds exactly like filtering each note.
/// </summary>
public sealed class PadInstrument(Wavetable wave, Envelope envelope, float cutoffHz, float vibratoDepth = 0f) : IInstrument
{
    private const float VibratoHz = 5.2f;
    private const float VibratoFadeIn = 0.6f;
    private static readonly float[] Detune = [1f, 1.0045f, 0.9958f];

    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity) => PlayChord(target, start, [hz], gate, velocity);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void PlayChord(SampleBuffer target, int start, ReadOnlySpan<float> hz, float gate, float velocity)
    {
        var sr = target.SampleRate;
        var n = (int)(envelope.Length(gate) * sr);
        var filter = new OnePoleFilter(cutoffHz, sr);
        var second = new OnePoleFilter(cutoffHz, sr);
        var oscillators = hz.Length * Detune.Length;
        Span<double> phases = oscillators <= 64 ? stackalloc double[oscillators] : new double[oscillators];
        Span<double> steps = oscillators <= 64 ? stackalloc double[oscillators] : new double[oscillators];
        for (var o = 0; o < oscillators; o++)
        {
            var k = o % Detune.Length;
            steps[o] = hz[o / Detune.Length] * Detune[k] / (double)sr;
            phases[o] = k * 0.31;
        }
        var amplitude = velocity / Detune.Length;
        var vibrato = new SineOscillator(VibratoHz, sr);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var bend = vibratoDepth == 0f ? 1.0 : 1.0 + vibratoDepth * vibrato.Next() * Math.Min(1f, t * (1f / VibratoFadeIn));
            var sum = 0f;
            for (var o = 0; o < oscillators; o++)
            {
                var phase = phases[o] + steps[o] * bend;
                if (phase >= 1.0) phase -= 1.0;
                phases[o] = phase;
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
