namespace SandSort.Engine;

/// <summary>
/// Float samples in -1..1 as signed 16-bit samples and back. Negative values scale by 32768 and positive
/// ones by 32767, so a 16-bit sample read back as float and written again is unchanged.
/// </summary>
public static class Pcm16
{
    public static short FromFloat(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        var s = Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(s * (s < 0 ? 32768f : 32767f));
    }

    public static float ToFloat(short sample) => sample < 0 ? sample / 32768f : sample / 32767f;

    public static short[] FromFloats(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        FromFloats(samples, pcm);
        return pcm;
    }

    public static void FromFloats(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (var i = 0; i < samples.Length; i++) into[i] = FromFloat(samples[i]);
    }

    public static void ToFloats(ReadOnlySpan<short> samples, Span<float> into)
    {
        for (var i = 0; i < samples.Length; i++) into[i] = ToFloat(samples[i]);
    }
}
