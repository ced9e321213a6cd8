namespace SandSort.Engine.Desktop;

/// <summary>Float samples in -1..1 as signed 16-bit samples (clamped), the format the sound device takes.</summary>
public static class WaveConversion
{
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = ToPcm16(samples[i]);
        return pcm;
    }

    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        var s = Math.Clamp(sample, -1f, 1f);
        return (short)MathF.Round(s * (s < 0 ? 32768f : 32767f));
    }
}
