using SandSort.Game.Audio.Synthesis;

namespace SandSort.Game.Audio.Effects;

/// <summary>
/// The trickle of poured sand: a soft band-limited hiss carrying thousands of tiny grain ticks whose
/// density swells and wanders like a real stream. Lasts 0.35 s plus 0.25 s per unit poured.
/// </summary>
public static class PourSound
{
    public static float Duration(int units) => 0.35f + 0.25f * units;

    public static float[] Render(int units, int sampleRate)
    {
        var seconds = Duration(units);
        var buffer = SampleBuffer.ForSeconds(seconds + 0.05, sampleRate);
        var noise = new NoiseGenerator((uint)(1000 + units));
        AddHiss(buffer, seconds, noise);
        AddGrains(buffer, seconds, noise);
        var data = buffer.Data;
        var smooth = new OnePoleFilter(5000f, sampleRate);
        for (var i = 0; i < data.Length; i++) data[i] = smooth.LowPass(data[i]);
        return SampleOps.FinishEffect(data, sampleRate, 0.8f);
    }

    /// <summary>Loudness of the stream over time: quick onset, a wandering body, and a soft tail-off.</summary>
    private static float Flow(float t, float seconds)
    {
        var onset = Math.Min(1f, t / 0.06f);
        var ending = Math.Clamp((seconds - t) / 0.22f, 0f, 1f);
        var wander = 0.85f + 0.15f * MathF.Sin(t * 11f) * MathF.Sin(t * 4.3f + 1f);
        return onset * ending * ending * wander;
    }

    private static void AddHiss(SampleBuffer buffer, float seconds, NoiseGenerator noise)
    {
        var sr = buffer.SampleRate;
        var band = new StateVariableFilter(2400f, 0.8f, sr);
        var n = (int)(seconds * sr);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)sr;
            buffer.Add(i, band.BandPass(noise.Pink()) * Flow(t, seconds) * 0.35f);
        }
    }

    private static void AddGrains(SampleBuffer buffer, float seconds, NoiseGenerator noise)
    {
        var sr = buffer.SampleRate;
        var t = 0f;
        while (t < seconds)
        {
            var flow = Flow(t, seconds);
            t += 1f / (250f + 900f * flow) * noise.Range(0.3f, 1.7f);
            if (flow <= 0.01f) continue;
            var length = noise.Range(0.0015f, 0.005f);
            var centre = noise.Range(1500f, 4500f);
            var env = new Envelope(0.0004f, length, 0f, 0.001f);
            Tone.Noise(buffer, (int)(t * sr), centre, centre, 3f, length, env, noise.Range(0.08f, 0.28f) * flow, (uint)(t * 1e6f) + 7);
        }
    }
}
