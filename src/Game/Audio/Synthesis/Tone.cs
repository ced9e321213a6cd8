using System.Runtime.CompilerServices;

namespace SandSort.Game.Audio.Synthesis;

/// <summary>
/// The basic voices every sound is built from, each added into a <see cref="SampleBuffer"/> at a start
/// sample: a wavetable tone with a pitch glide, a two-operator FM tone, and filtered noise.
/// </summary>
public static class Tone
{
    /// <summary>A tone whose pitch glides exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/> over the gate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Glide(SampleBuffer target, int start, Wavetable wave, float fromHz, float toHz, float gate, Envelope env, float amplitude)
    {
        var sr = target.SampleRate;
        var n = (int)(env.Length(gate) * sr);
        var phase = 0.0;
        var ratio = Math.Log(toHz / fromHz);
        var steady = fromHz / (double)sr;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            if (ratio == 0.0) phase += steady;
            else phase += fromHz * Math.Exp(ratio * Math.Min(1.0, t / Math.Max(gate, 1e-4f))) / sr;
            target.Add(start + i, wave.At(phase) * env.Level(t, gate) * amplitude);
        }
    }

    public static void Note(SampleBuffer target, int start, Wavetable wave, float hz, float gate, Envelope env, float amplitude) =>
        Glide(target, start, wave, hz, hz, gate, env, amplitude);

    /// <summary>
    /// Frequency modulation: a sine carrier at <paramref name="hz"/> modulated by a sine at
    /// <paramref name="ratio"/> × hz whose depth decays from <paramref name="index"/> with time constant
    /// <paramref name="indexDecay"/> seconds. Ratio 3.5 rings like a bell, 1 like an electric piano, 4 like a marimba.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fm(SampleBuffer target, int start, float hz, float ratio, float index, float indexDecay, float gate, Envelope env, float amplitude)
    {
        var sr = target.SampleRate;
        var n = (int)(env.Length(gate) * sr);
        var sine = Wavetable.Sine;
        var carrierStep = hz / (double)sr;
        var modStep = hz * ratio / (double)sr;
        var depth = (double)index;
        var decay = Math.Exp(-1.0 / (indexDecay * sr));
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            var mod = sine.At(i * modStep) * (float)depth;
            depth *= decay;
            target.Add(start + i, sine.At(i * carrierStep + mod / (2 * Math.PI)) * env.Level(t, gate) * amplitude);
        }
    }

    /// <summary>Band-passed noise; <paramref name="toHz"/> lets the band sweep over the gate (whooshes).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Noise(SampleBuffer target, int start, float fromHz, float toHz, float q, float gate, Envelope env, float amplitude, uint seed)
    {
        var sr = target.SampleRate;
        var n = (int)(env.Length(gate) * sr);
        var noise = new NoiseGenerator(seed);
        var filter = new StateVariableFilter(fromHz, q, sr);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            if ((i & 31) == 0)
            {
                var k = Math.Min(1f, t / Math.Max(gate, 1e-4f));
                filter.Tune(fromHz * MathF.Pow(toHz / fromHz, k), q, sr);
            }
            target.Add(start + i, filter.BandPass(noise.White()) * env.Level(t, gate) * amplitude);
        }
    }
}
