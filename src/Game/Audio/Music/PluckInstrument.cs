using System.Runtime.CompilerServices;
using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Music;

/// <summary>
/// A plucked string (Karplus–Strong): a burst of filtered noise circulating in a delay line one period
/// long, softened a little on every pass. Short decays give pizzicato, long ones a harp.
/// </summary>
public sealed class PluckInstrument(float decaySeconds, float brightness, uint seed) : IInstrument
{
    private const float Release = 0.08f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(SampleBuffer target, int start, float hz, float gate, float velocity)
    {
        var sr = target.SampleRate;
        var period = Math.Max(2, (int)MathF.Round(sr / hz));
        var line = new float[period];
        var noise = new NoiseGenerator(seed + (uint)start);
        var soften = new OnePoleFilter(brightness * 6000f + 800f, sr);
        for (var i = 0; i < period; i++) line[i] = soften.LowPass(noise.White());
        var length = Math.Min(gate + Release, decaySeconds * 1.5f);
        var n = (int)(length * sr);
        // Loss per period so that the note falls by 60 dB in decaySeconds.
        var loss = MathF.Pow(0.001f, 1f / (decaySeconds * hz));
        var index = 0;
        for (var i = 0; i < n; i++)
        {
            var next = index + 1 == period ? 0 : index + 1;
            var value = line[index];
            line[index] = (value + line[next]) * 0.5f * loss;
            index = next;
            var t = i / (float)sr;
            var attack = Math.Min(1f, t / 0.002f);
            var tail = t < length - Release ? 1f : Math.Max(0f, (length - t) / Release);
            target.Add(start + i, value * velocity * attack * tail);
        }
    }
}
